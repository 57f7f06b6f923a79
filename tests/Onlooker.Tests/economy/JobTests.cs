/*
 * Plays the job board: a card in the room opens a sheet, accepting it starts a shift, and the pay
 * arrives when the result is closed. Work brings a job up to that closable result and leaves the
 * closing to its caller, so a test can check or save while the pay is still open. Other tests call
 * the board directly to check the daily draw, the adverts and the outcome rules.
 */
namespace Onlooker.Tests;

public sealed class JobTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    private static WorksController Board => main.instance.worksControllerComponent;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AJobIsTakenInItsHoursAndPaysWhenItsResultIsClosed()
    {
        _player.GoToRoom();
        _player.Tap(Card("leaflets"));
        Assert.Equal("Start: 12:00-19:00", _player.Read("workInfoHour"));
        Assert.False(_player.CanTap("workInfoAccept"));
        _player.Tap("workInfoCloseFired");

        // The balance is still the same at 14 o'clock, when the result appears, and 35 higher once
        // it is closed.
        var before = main.money;
        main.instance.selectedProfile = "3";
        Work("leaflets", hour: 12);
        Assert.Equal((14, before), (main.hour, main.money));
        Assert.Equal("economy/jobs#leafletsFace3", main.Require("workFeedback").Child("workFeedbackImage")!.Get<SpriteRenderer>().Sprite?.Name);
        _player.TapWhenReady("workFeedbackClose");
        Assert.Equal(before + 35, main.money);
        Assert.False(Card("leaflets").IsActive);
    }

    [Fact]
    public void ASaveKeepsUncollectedPayAndLostJobs()
    {
        var before = main.money;
        _player.Happen("""{ "type": "removeWork", "id": "dishes" }""");
        Work("leaflets", hour: 12);
        _player.SaveAndReload();
        Assert.Equal(before + 35, main.money);
        Assert.True(Board.IsTakenAway("dishes"));
    }

    [Fact]
    public void AShiftThatTheMorningsSaveInterruptsIsResumedAndPaid()
    {
        _player.JumpToDay(1, 12);
        Board.addWorkById("survey");
        _player.GoToRoom();
        _player.SkipTo(2, 6);
        _player.Tap(Board.worksList.Children[^1]);
        _player.Tap("workInfoAccept");
        // Taken before the day begins, so the 60 is measured across both the save and the reload.
        var before = main.money;
        _player.BeginDay();
        _player.WaitUntil(() => main.lastSave == 2);

        _player.Reload();
        _player.TapWhenReady("workFeedbackClose");
        Assert.Equal(before + 60, main.money);
    }

    [Fact]
    public void EveryDayOffersThreeDifferentJobsBesidesTheStoriesOwn()
    {
        Board.addWorkById("stairs");
        // The game's own day serves as the loop variable, so that each draw sees the day it is
        // made for. The set drops duplicates, hence 4 means stairs and three different others.
        for (main.day = 0; main.day < main.LastDay; main.day++)
        {
            Board.removeWorks();
            Board.autocomplete();
            var offered = Board.collectData().Texts.ToHashSet();
            Assert.Equal(4, offered.Count);
            Assert.Contains("stairs", offered);
            Assert.False(offered.IsSupersetOf(["plasma", "trial"]));
        }

        Board.removeWorks();
        Assert.Empty(Board.collectData());
    }

    [Fact]
    public void TheDrawStopsShortAndLeavesMorningJobsInTheMorning()
    {
        // ToList copies the ids first, because the table shrinks while they are walked through.
        // With one job left, the draw yields one instead of three.
        Board.WorksData.Keys.Where(id => id != "dogs").ToList().ForEach(id => Board.WorksData.Remove(id));
        Board.removeWorks();
        Board.autocomplete();
        Assert.Equal(["dogs"], Board.collectData().Texts);
        Assert.Equal(8, Board.WorksData.Table("dogs")!.Int("timeFrom"));
    }

    [Fact]
    public void EveryAdvertFitsItsSheetInEveryLanguage()
    {
        _player.GoToRoom();
        foreach (var language in LangController.Codes)
        {
            main.instance.lang.change(language, includeInactive: true);
            Assert.All(Board.WorksData.Values.Cast<JsonTable>(), record =>
            {
                Board.setWork(new Job(record));
                Assert.Empty(_player.TextFaults());
            });
        }
    }

    /// <summary>
    /// A flat failCondition lists what must hold, and one entry that does not is a fail, even if
    /// the alternative holds. A nested one works the other way round: it fails when some inner
    /// group holds, so [[Fails], [Holds]] is a fail and [[Fails]] is not. An alternative of
    /// [[Holds, Fails]] is not met, which leaves success.
    /// </summary>
    [Fact]
    public void ConditionsDecideTheOutcome()
    {
        const string Holds = """{ "ifNot": "never" }""";
        const string Fails = """{ "if": "never" }""";
        (string Keys, string Outcome)[] cases =
        [
            ($""" "failCondition": [{Holds}] """, "success"),
            ($""" "failCondition": [{Holds}, {Fails}], "alternativeCondition": [{Holds}] """, "fail"),
            ($""" "failCondition": [[{Fails}], [{Holds}]] """, "fail"),
            ($""" "failCondition": [[{Fails}]], "alternativeCondition": [{Holds}] """, "alternative"),
            ($""" "alternativeCondition": [[{Holds}, {Fails}]] """, "success"),
        ];
        Assert.All(cases, each => Assert.Equal(each.Outcome, new Job(JSONUtils.ParseJSON($"{{{each.Keys}}}")).DecideOutcome()));
    }

    /// <summary>
    /// Single throws if no card or more than one has the id. The card of a finished job is still
    /// found, but inactive.
    /// </summary>
    private static SceneObject Card(string id) => Board.worksList.Children.Single(card => card.Get<workInterface>().getWorkId() == id);

    private void Work(string id, float hour)
    {
        _player.GoToRoom();
        _player.SkipTo(0, hour);
        _player.Tap(Card(id));
        _player.Tap("workInfoAccept");
        Assert.False(main.instance.playerAvailable());
        _player.WaitUntil(() => _player.CanTap("workFeedbackClose"));
    }
}
