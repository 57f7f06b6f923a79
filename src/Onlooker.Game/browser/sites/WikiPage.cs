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
        WikiBackground(Layers());
    }

    /// <summary>Shows the first <paramref name="count"/> layers of the box behind the facts.</summary>
    public void WikiBackground(int count)
    {
        foreach (var (index, layer) in wikiBackgrounds.Index())
        {
            layer.SetActive(count >= index + 1);
        }
    }

    /// <summary>The whole box, unless a top picture stands alone or with the facts.</summary>
    private int Layers()
    {
        var layers = Page.Is("imageHeader") ? (string.IsNullOrEmpty(Page.Text("dataField1")) ? 1 : 2) : 3;
        return string.IsNullOrEmpty(Page.Text("imageBottom")) ? layers : 3;
    }
}
