namespace Onlooker.Game;

/// <summary>An article on the news site, which scrolls when it is longer than the window.</summary>
public sealed class NewsPage : SitePage
{
    private const string Gap = "<size=45>\n\n";

    /// <summary>Added to the article's height, and kept back from the end of its scroll.</summary>
    public float NewsHeightOffsetPage = 40;

    /// <summary>An article of this height, the offset included, or more scrolls.</summary>
    public float NewsEnableScrollHeightText = 100;

    public required TextController newAllText, newSource;
    public required FittedPicture newImage;
    public required ScrollRect NewsScroll;

    private float _originNewsY;

    protected override void OnCreate() => _originNewsY = NewsScroll.MoveTransform.LocalY;

    protected override void Draw()
    {
        Write(
            newAllText, $"<size=150>{Resolved("title")}{Gap}<size=120>{Resolved("subtitle")}{Gap}<size=90>{Resolved("text")}");
        Write(newSource, Page.Is("source") ? Typography.Labelled(main.getString("browser", "newsSource"), Resolved("source")) : "");
        newImage.Load(Page.Text("image"));

        var textHeight = newAllText.Get<TextRenderer>().LocalBounds.Height;
        var pageHeight = textHeight + NewsHeightOffsetPage;
        var scrolls = pageHeight >= NewsEnableScrollHeightText;
        if (scrolls)
        {
            var area = NewsScroll.Get<Collider>().LocalBounds;
            SetDragArea(Rect.Around(area.Center, new Vector2(area.Width, pageHeight)));
            NewsScroll.Init(_originNewsY, textHeight - NewsHeightOffsetPage);
        }

        NewsScroll.Enabled = NewsScroll.Get<Collider>().Enabled = scrolls;
    }
}
