/*
 * Fills one slot of the page with an article's texts and picture, scaling the picture to its
 * frame.
 */
namespace Onlooker.Game;

/// <summary>The place of one article on the newspaper's page.</summary>
[Authored]
public sealed class ArticleSlot
{
    public required TextController Title;
    public required TextController TitleShadow;
    public required TextController Subtitle;
    public required SpriteRenderer Image;

    /// <summary>The box into which the picture is fitted.</summary>
    public required Vector2 Frame;

    private TextController[] Texts => [Title, TitleShadow, Subtitle];

    public void Clear()
    {
        Array.ForEach(Texts, text => text.setText("", Flat.GenericStory));
        Image.Sprite = null;
    }

    public void Reload() => Array.ForEach(Texts, text => text.restart());

    /// <summary>
    /// Leaves the old picture in place when the article names none, so the slot has to be cleared
    /// first.
    /// </summary>
    public void Show(JsonTable article, storyController story)
    {
        foreach (var text in Texts)
        {
            text.setText(article.Text(text == Subtitle ? "subtitle" : "title") ?? "", story, extraColliders: true);
        }

        if (article.Text("image") is { } path)
        {
            ShowPicture(path);
        }
    }

    private void ShowPicture(string path)
    {
        Image.Sprite = Sprite.TryLoad(path);
        if (Image.Sprite == null)
        {
            Log.Error("No puedo cargar imagen " + path);
            return;
        }

        // The smaller ratio keeps the whole picture inside without distortion: a 400 by 100
        // picture in a 200 by 100 frame gives 0.5 and 1, so both axes take 0.5.
        var fit = Frame / Image.LocalBounds.Size;
        Image.Object.LocalScale = new Vector3(new Vector2(Math.Min(fit.X, fit.Y)), 1);
    }
}
