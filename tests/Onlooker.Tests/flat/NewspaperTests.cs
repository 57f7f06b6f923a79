/*
 * Checks what the daily newspaper prints, how it is dated and translated, and what opening and
 * closing it sets off. Most tests call generateNews directly for a given day and read the four
 * headlines back from the scene; others let the day change through the player, so that events
 * attached to an article run too. Stories to be teased come from the static StoriesSort, which
 * some tests overwrite before printing. Each test has its own new game.
 */
namespace Onlooker.Tests;

public sealed class NewspaperTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    private static NewspapperController Paper => main.instance.newspapperControllerComponent;

    /// <summary>
    /// Slots are numbered from 1 to 4. The result is a copy of the texts on the page, so it keeps
    /// its content when the next paper is printed.
    /// </summary>
    private List<string> Headlines => [.. Enumerable.Range(1, 4).Select(slot => _player.Read($"newspapperNew{slot}Title"))];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void SixteenMorningsAreFullAndNeverRepeatAnArticle()
    {
        StoriesSort.orderedStories = []; // teasers would spare the stock of news
        // The new game already shows a paper, so the fifteen printed below make sixteen, or 64
        // headlines.
        var printed = Headlines;
        for (var day = 1; day <= 15; day++)
        {
            Paper.generateNews(day);
            printed.AddRange(Headlines);
        }

        Assert.Distinct(printed);
        Assert.DoesNotContain("", printed);

        // One printing more must leave the page as it was, with the last four headlines, rather
        // than blank or repeat something.
        Paper.generateNews(16);
        Paper.removeNew("empty_any");
        Assert.Equal(printed[^4..], Headlines);
    }

    [Fact]
    public void ARestoredPaperIsDatedBeforeTheMorningPrintsItAgain()
    {
        // The paper counts days from 1 while the game counts from 0, so what is saved on day 0
        // reads as Day 1.
        var saved = Paper.collectData();
        foreach (var caption in Paper.DayCaptions)
        {
            caption.fillings.Clear(); // as in a scene that has just been loaded
            caption.reloadText();
        }

        Paper.setData(saved);

        Assert.Equal(("Day 1", "Day 1"), (_player.Read("newspapperDay"), _player.Read("newspapperInnerDay")));
    }

    [Fact]
    public void EveryMorningFitsItsColumnsInEveryLanguage()
    {
        _player.Tap("newspapperClick");
        _player.Wait(0.3f);
        // Every language starts again from this state, so that each one prints the same run of
        // days instead of continuing where the last one stopped.
        var firstMorning = Paper.collectData();
        foreach (var language in LangController.Codes)
        {
            main.instance.lang.changeLang(language);
            Paper.setData(firstMorning);
            for (var day = 0; day <= 15; day++)
            {
                Paper.generateNews(day);
                Assert.DoesNotContain(_player.TextFaults(), fault => fault.Contains("Newspapper"));
            }
        }
    }

    [Theory]
    [InlineData("en", "Day 3")]
    [InlineData("ch", "第3天")]
    [InlineData("ko", "3일째")]
    public void ThePapersDateLineWritesTheDayAsItsLanguageDoesAndKeepsItOnAChange(string language, string dateLine)
    {
        Paper.generateNews(2);
        main.instance.lang.change(language, includeInactive: true);

        Assert.Equal((dateLine, dateLine), (_player.Read("newspapperDay"), _player.Read("newspapperInnerDay")));
    }

    [Fact]
    public void AStorysArticleLeadsTheNextPaperAndActsOnlyOnce()
    {
        Place("kept", "Man bites dog");
        Place("twin", "Man bites dog");
        Place("cancelled", "Dog denies it");
        // Of three articles that each pay 1, the cancelled one is gone and the twin repeats a
        // title. The money may therefore grow by 1 only.
        _player.Happen("""{"type": "removeNew", "id": "cancelled"}""");
        var money = main.money;

        _player.SkipTo(day: 1, hour: 9);
        _player.BeginDay();
        Assert.Equal("Man bites dog", Headlines[0]);
        Assert.Equal(money + 1, main.money);

        // Loading shows the same paper again, but its event has already run and must not pay a
        // second time.
        _player.Reload();
        Assert.Equal("Man bites dog", Headlines[0]);
        Assert.Equal(money + 1, main.money);
    }

    [Fact]
    public void AStoryThatIsStillToComeIsTeasedOnce()
    {
        (StoriesSort.orderedStories, StoriesSort.orderedStoriesPointer) = ([.. Enumerable.Repeat(Player.FirstStory, 4)], 0);
        // The teasers hold keys, so their titles are looked up before they are compared with the
        // page.
        var teasers = storyController.getStoryNews(Player.FirstStory)!.Tables.Select(teaser => main.getString(teaser["title"])).ToList();

        // The closing ToList prints the five papers once and in order; a lazy query would print
        // them anew at each use.
        var leads = Enumerable.Range(1, 5).Select(day =>
        {
            Paper.generateNews(day);
            return Headlines[0];
        }).ToList();

        Assert.Contains(leads[0], teasers);
        Assert.Distinct(leads);
    }

    [Fact]
    public void ThePaperOnTheDeskOpensAndATapBesideItClosesIt()
    {
        _player.Tap("newspapperClick");
        _player.Wait(0.3f);
        Assert.True(_player.Sees("Who is watching"));

        _player.Tap("closeAll");
        _player.Wait(0.3f);
        Assert.False(_player.Sees("Who is watching"));
    }

    [Fact]
    public void ClosingThePlantsFrontPageEndsTheGame()
    {
        // Has to be set before printing, as it decides what the next paper is.
        main.instance.endPlant = true;
        Paper.generateNews(1);

        _player.Tap("newspapperClick");
        _player.Wait(1);
        // Opening the page is not enough; the ending must wait until the player has had the chance
        // to read it and closes it.
        Assert.False(main.endingGame);

        _player.Tap("Newspapper");
        _player.WaitUntil(() => main.endingGame, seconds: 1);
    }

    /// <summary>
    /// Doubled braces insert the arguments, single ones belong to the JSON. The arguments go in
    /// unescaped, so a title must not contain a quotation mark.
    /// </summary>
    private static void Place(string id, string title) => Paper.addNew(JSONUtils.ParseJSON(
        $$"""{"id": "{{id}}", "title": "{{title}}", "subtitle": "", "events": [{"type": "addMoney", "q": 1, "concept": "Fee"}]}"""));
}
