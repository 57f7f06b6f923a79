namespace Onlooker.Game;

/// <summary>An article on the news site, which scrolls when it is longer than the window.</summary>
public sealed class NewsPage : SitePage
{
    private const string Gap = "<size=45>\n\n";

    public required TextController newAllText, newSource;
    public required FittedPicture newImage;
    public required ScrollRect NewsScroll;

    /// <summary>How much of the article shows without scrolling.</summary>
    public required float visibleHeight;

    protected override void Draw()
    {
        var heading = $"<size=150><b>{Resolved("title")}</b>{Gap}";
        var subtitle = Resolved("subtitle") is { Length: > 0 } text ? $"<size=100><i>{text}</i>{Gap}" : "";
        Write(newAllText, $"{heading}{subtitle}<size=85>{Resolved("text")}");
        Write(newSource, Page.Is("source") ? $"{main.getString("browser", "newsSource")}: {Resolved("source")}" : "");
        newImage.Load(Page.Text("image"));

        var hidden = newAllText.Get<TextRenderer>().LocalBounds.Height - visibleHeight;
        NewsScroll.Init(0, Math.Max(0, hidden));
    }
}
