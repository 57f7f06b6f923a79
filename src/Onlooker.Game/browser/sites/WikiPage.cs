namespace Onlooker.Game;

/// <summary>An encyclopaedia article, with a box of pictures and facts beside it.</summary>
public sealed class WikiPage : SitePage
{
    public required TextController wikiName, wikiCategory, wikiText;
    public required TextController[] wikiDataFields;
    public required FittedPicture wikiImageHeader, wikiImageBottom;

    /// <summary>The three parts of the box: behind the top picture, the facts and the bottom picture.</summary>
    public required SceneObject[] wikiBackgrounds;

    protected override void Draw()
    {
        Write(wikiName, Page.Text("pageName"));
        Write(wikiCategory, Page.Text("pageCategory"));
        Write(wikiText, Page.Text("pageText"));
        foreach (var (index, field) in wikiDataFields.Index())
        {
            Write(field, Page.Text($"dataField{index + 1}"));
        }

        wikiImageHeader.Load(Page.Text("imageHeader"));
        wikiImageBottom.Load(Page.Text("imageBottom"));
        foreach (var (layer, key) in wikiBackgrounds.Zip(["imageHeader", "dataField1", "imageBottom"]))
        {
            layer.SetActive(!string.IsNullOrEmpty(Page.Text(key)));
        }
    }
}
