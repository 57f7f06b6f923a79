namespace Onlooker.Game;

/// <summary>
/// The web browser. It has no keyboard: one or two words from the diary are looked up in their story's file, which may answer with
/// a page of a fictional site and with events. This file holds the window and its history.
/// </summary>
public sealed partial class BrowserController : AppController
{
    private const string SearchScreenKind = "searchScreen";

    public required SearchScreen searchScreen;
    public required ShopPage shop;
    public required SitePage[] sites;
    public required TextRenderer dirBar;

    private readonly List<JsonTable> _history = [];
    private int _historyPointer = -1;
    private bool _isWalkingHistory;

    internal static BrowserController Current => main.Get<BrowserController>("Browser");

    public override void open(string? param)
    {
        if (param == "shop")
        {
            openShop(ShopPage.FrontSection);
        }
        else if (!isOpen())
        {
            ShowSearchScreen();
        }

        base.open(param);
    }

    /// <summary>Runs the events of a search result and shows its first page.</summary>
    public void openSearchResults(JsonTable result)
    {
        if (result.LikeList("data").Tables.FirstOrDefault() is not { } page)
        {
            noResults();
            return;
        }

        page["storyController"] = result["storyController"];
        if (result.List("events") is { } events)
        {
            main.instance.events.processEvents(events, result["storyController"] as storyController);
        }

        OpenPage(page["type"].ToText(), page);
    }

    /// <summary>Draws the texts of the page shown again, after a keyword was learnt, a case ended or the language changed.</summary>
    public void wordAdded(storyController? story = null)
    {
        foreach (var site in sites.Where(site => site.Object.IsOwnActive))
        {
            site.Redraw();
        }
    }

    public void UpdateSpriteMask() => main.getObject("MonitorMask")?.Get<Mask>().Add(Object);

    public void goBack() => Walk(-1);

    public void goForward() => Walk(1);

    internal void OpenPage(string kind, JsonTable page)
    {
        if (kind == "shop")
        {
            OpenShopResult(page);
            return;
        }

        closeAll();
        if (Array.Find(sites, site => site.kinds.Contains(kind)) is { } site)
        {
            addToHistory(kind, page);
            site.Object.SetActive(true);
            site.Show(page);
            setBarText(site.Address);
        }
    }

    internal void setBarText(string address) => dirBar.Text = WebAddress.Clean(address);

    protected override void OnStart()
    {
        ShowSearchScreen();
        restartSearch();
    }

    private void closeAll()
    {
        searchScreen.Object.SetActive(false);
        shop.Object.SetActive(false);
        Array.ForEach(sites, site => site.Object.SetActive(false));
    }

    private void addToHistory(string kind, JsonTable page)
    {
        if (!_isWalkingHistory)
        {
            page["tabType"] = kind;
            _historyPointer++;
            _history.RemoveRange(_historyPointer, _history.Count - _historyPointer);
            _history.Add(page);
        }

        _isWalkingHistory = false;
    }

    private bool CanWalk(int step) => _historyPointer + step >= 0 && _historyPointer + step < _history.Count;

    private void Walk(int step)
    {
        if (!CanWalk(step))
        {
            return;
        }

        _historyPointer += step;
        _isWalkingHistory = true;
        var page = _history[_historyPointer];
        if (page["tabType"] is SearchScreenKind)
        {
            openSearchScreen();
        }
        else
        {
            OpenPage(page["tabType"].ToText(), page);
        }
    }
}
