namespace Onlooker.Game;

public sealed partial class BrowserController
{
    private const float FoundVolume = 0.8f;
    private const int TypingSounds = 9;

    private keywordInterface? _term1;
    private keywordInterface? _term2;
    private bool _waitFinishInstall;

    /// <summary>The last search found nothing, and the tap that started it must not close the diary.</summary>
    public static bool recentlySearch { get; set; }

    /// <summary>Shows the search screen; a word given becomes the first term, or the second if there is a first.</summary>
    public void openSearchScreen(keywordInterface? keyword = null)
    {
        ShowSearchScreen();
        if (!main.Get<installAppInterface>("desktopBrowser").appInstalled)
        {
            _waitFinishInstall = true;
        }
        else if (keyword != null)
        {
            PlayTyping();
        }

        if (keyword != null)
        {
            if (keyword.id == _term1?.id)
            {
                return;
            }

            SetTerms(_term1 ?? keyword, _term1 == null ? null : keyword);
        }

        searchScreen.searchButtonSearch.SetUsable(true);
        addToHistory(SearchScreenKind, []);
    }

    /// <summary>Previews a word in the search field of a browser that is not showing it yet.</summary>
    public void searchScreenOver(keywordInterface? keyword)
    {
        if (searchScreen.Object.IsActive || _term2 != null)
        {
            return;
        }

        searchScreen.isHovered = keyword != null;
        if (keyword == null || keyword.id != _term1?.id)
        {
            searchScreen.ShowTerms(_term1 ?? keyword, _term1 == null ? null : keyword);
        }
    }

    public void restartSearch()
    {
        SetTerms(null, null);
        searchScreen.searchButtonSearch.SetUsable(false);
    }

    public void enterPressed() => openSearchTerms();

    public void openSearchTerms()
    {
        if (_term1 is not { sc: var story })
        {
            return;
        }

        searchScreen.CountSearch(isDouble: _term2 != null);
        if (FindResult(story.getStoryData().Table("keywords") ?? [], _term1.id, _term2?.id) is not { } result)
        {
            main.playSoundFromResources("alpha/Holigraphic UI Sounds 3");
            noResults();
            recentlySearch = true;
            return;
        }

        main.playSoundFromResources("Buscador", FoundVolume);
        result["storyController"] = story;
        diaryController.Current.hide();
        restartSearch();
        openSearchResults(result);
    }

    /// <summary>Borrows the diary to fill the first or the second term with any word but the other term.</summary>
    public void openDiaryTerm(int position)
    {
        var (first, second) = (_term1, _term2);
        var refused = new JsonTable();
        if ((position == 1 ? second : first) is { } other)
        {
            refused[other.id] = true;
        }

        searchScreen.searchButtonSearch.SetUsable(true);
        main.Require("closeAll").SetActive(true);
        diaryController.Current.setSelectionMode(keywordCallbak, null, new JsonTable { ["disabled"] = refused });

        // Closing the diary wipes both terms, so after a pick they are put back. A diary closed without one has left them wiped.
        void keywordCallbak(keywordInterface? picked)
        {
            PlayTyping();
            if (picked == null)
            {
                return;
            }

            diaryController.Current.hide();
            picked = picked.id == "close" ? null : picked;
            (first, second) = position == 1 ? (picked, second) : (first, picked);
            SetTerms(first ?? second, first == null ? null : second);
            searchScreen.searchButtonSearch.SetUsable(true);
        }
    }

    protected override void OnUpdate()
    {
        if (_waitFinishInstall && main.Get<installingAppInterface>("installingApp").getState() != "installing")
        {
            _waitFinishInstall = false;
            PlayTyping();
        }
    }

    /// <summary>Two words find only what was written for the pair, in either order.</summary>
    private static JsonTable? FindResult(JsonTable keywords, string first, string? second)
    {
        if (second == null)
        {
            return keywords.Table(first)?.Table("browser");
        }

        var pair = keywords.Table($"{second}_{first}") ?? keywords.Table($"{first}_{second}");
        return pair == null ? null : pair.Table("browser") ?? [];
    }

    private static void PlayTyping() => main.playSoundFromResources($"Teclas{Rng.Range(1, TypingSounds + 1)}");

    private void SetTerms(keywordInterface? first, keywordInterface? second)
    {
        (_term1, _term2) = (first, second);
        searchScreen.ShowTerms(first, second);
    }

    private void ShowSearchScreen(bool foundNothing = false)
    {
        closeAll();
        setBarText(main.getString("misc_urlBuscador~"));
        searchScreen.Show(foundNothing);
        searchScreen.ShowTerms(_term1, _term2);
    }

    private void noResults()
    {
        restartSearch();
        ShowSearchScreen(foundNothing: true);
    }
}
