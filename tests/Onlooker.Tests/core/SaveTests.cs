/*
 * Plays the game through a Player, saves, reloads and checks what came back, both in the running
 * game and in the files of the data folder. Each test starts from a new game, usually lets
 * FinishDays lay down some saved mornings, then calls SaveAndReload, or Reload alone where the
 * file on disk is to be altered or chosen first. The game's state is static, reached through main,
 * so it has to be read again after a reload. Failing writes are provoked with a folder that stands
 * where a temporary file should go.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Onlooker.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    /// <summary>
    /// Decodes the file afresh at each use, so it shows the latest write and not what the game
    /// holds in memory.
    /// </summary>
    private static SaveClass Saved => SaveReader.Read(DataFolder.Read(SaveFile.Name));

    public void Dispose()
    {
        // One test switches to a German culture; without this the switch could leak into whatever
        // runs next on the same thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _player.Dispose();
    }

    [Fact]
    public void AMidDaySaveResumesAtItsMinuteWithAllItHadAlsoUnderAGermanLocale()
    {
        // German writes 61.5 as 61,5, so a number formatted with the current culture would spoil
        // the JSON inside the save.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        _player.Happen("""{ "type": "addMoney", "q": 12.5, "concept": "x" }, { "type": "addEmail", "id": "defaultBuy" }""");
        main.instance.addClubWarning();
        _player.SkipTo(day: 0, hour: 14.5f);
        _player.Wait(2);
        HungerController.hunger = 61.5f;
        var before = Snapshot();

        _player.SaveAndReload(resume: false);

        Assert.Equal(before, Snapshot());
        Assert.Contains("\"hunger\" : 61.5", Saved.currentDayMetadata);

        // Boxed tuples compare by value, which lets a single Assert.Equal cover the whole state.
        // Hunger is cut to a whole number, so a slight drift does not count.
        static object Snapshot() => (main.hour, main.minutes, main.money, (int)HungerController.hunger, main.totalCameras,
            main.instance.totalClubWarnings, main.Get<EmailController>("Email").collectData().LikeListCount("receivedMails"));
    }

    [Fact]
    public void ASaveDuringAShiftThatRunsPastNineDoesNotEscapeTheClubsCount()
    {
        var board = main.instance.worksControllerComponent;
        _player.JumpToDay(4, 12);
        board.addWorkById("survey");
        _player.GoToRoom();
        _player.SkipTo(5, 8.5f);
        _player.Tap(board.worksList.Children[^1]);
        _player.Tap("workInfoAccept");
        // Waits until the save of day 5 has happened while the shift is running, because that is
        // the state to be reloaded.
        _player.WaitUntil(() => main.lastSave == 5);

        _player.SaveAndReload(resume: false);
        _player.TapWhenReady("Summary");
        _player.WaitUntil(() => main.instance.preEnding);
    }

    [Fact]
    public void ADayThatEndsRightAfterALoadStillShowsItsSummary()
    {
        _player.SkipTo(1, 8.5f);
        _player.GoToBed(1);
        _player.WaitUntil(() => main.hour == 9);
        _player.SaveAndReload(resume: false);

        _player.TapWhenReady("Summary");
        // Ending the sleep once more while the summary is up must not take the summary away, even
        // five seconds later.
        main.instance.bedControllerComponent.forceEndSleep();
        _player.Wait(5);

        Assert.Equal(("summary", true), (main.status, main.IsShown("Summary")));
    }

    [Fact]
    public void AGameQuitAfterMidnightBeginsTheNextDayOnceAndItsPaperHoldsWhatWasDue()
    {
        FinishDays(1);
        var paper = main.instance.newspapperControllerComponent;
        paper.addNew(JSONUtils.ParseJSON("""{"id": "due", "title": "Baker seen at dawn", "subtitle": ""}"""));
        // Hour 0.84 is about 0:50, so the game is left after midnight but before the morning of
        // day 2.
        _player.SkipTo(day: 2, hour: 0.84f);
        _player.Press(Key.Escape);
        _player.Tap("menuMainOption8");
        _player.Tap("menuExit/yes");

        _player.Reload(resume: false);
        List<string> summaries = [], papers = [];
        var (summaryUp, paperOpen) = (false, false);
        // Runs after each frame and records a summary or paper only when it turns from hidden to
        // shown. One that stays up for many frames is thus listed once, and one that appears twice
        // is listed twice.
        _player.AfterFrame = () =>
        {
            var up = main.IsShown("Summary") && main.status == "summary";
            if (up && !summaryUp)
            {
                summaries.Add(Regex.Match(_player.Read("summaryText"), @"Day \d+").Value);
            }

            var open = main.Get<newspapperColliderController>("newspapperClick").isOpen;
            if (open && !paperOpen)
            {
                papers.Add($"{_player.Read("newspapperDay")}: {_player.Read("newspapperNew1Title")}");
            }

            (summaryUp, paperOpen) = (up, open);
        };
        _player.BeginDay();
        _player.SkipTo(day: 2, hour: 8.9f);
        _player.WaitUntil(() => main.hour == 9);
        _player.BeginDay();
        _player.WaitUntil(() => main.hour == 9 && main.minutes >= 10);

        Assert.Equal(["Day 2", "Day 3"], summaries);
        Assert.Equal(2, papers.Count);
        // The entry that was due belongs in the paper of day 3, so the first paper must not
        // already be that one.
        Assert.DoesNotContain(" 3:", papers[0]);
        Assert.EndsWith(" 3: Baker seen at dawn", papers[1]);
    }

    [Fact]
    public void EachMorningIsSavedAndLoadingAnEarlierOneDropsTheLater()
    {
        FinishDays(2);
        main.instance.ManualSave();
        // Decodes the records without creating the saved types, so the member names are checked as
        // the file has them; their order counts too.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(DataFolder.Read(SaveFile.Name)));
        Assert.Equal(["days", "metadata", "images", "myVersion", "currentDay", "currentDayMetadata", "currentDayImages"], root.MemberNames);
        Assert.Equal(2, Saved.getTotalDays());

        _player.Reload(dayIndex: 0);

        // Loading index 0 returns to the morning of day 1: the saved days drop from two to one,
        // and the mid-day slot written by ManualSave is empty.
        Assert.Equal((1, 9, 1, null), (main.day, main.hour, Saved.getTotalDays(), Saved.currentDay));
    }

    [Fact]
    public void ALoadedGameKeepsItsPathAndLeavesTheRotationAlone()
    {
        FinishDays(1);
        var rotation = Preferences.GetText("camConfig");

        _player.Reload(dayIndex: 1); // the index of a mid-day slot that is not there

        Assert.Equal((1, rotation), (main.day, Preferences.GetText("camConfig")));
        Assert.Same(main.genericConfig.LikeList("paths")[0], main.pathChosen);
    }

    [Fact]
    public void AFailedWriteIsShownAndHarmsNeitherFile()
    {
        FinishDays(1);
        var before = DataFolder.Read(SaveFile.Name);
        // No file can be created where a folder has the same name, so writing the temporary file
        // fails.
        Directory.CreateDirectory(Path.Combine(_player.Host.DataFolder, SaveFile.Name + ".tmp"));

        // Saves twice, since a second failure could otherwise replace the backup after the first
        // had spared it.
        _player.Save();
        _player.Save();

        Assert.Equal(before, DataFolder.Read(SaveFile.Name));
        Assert.Equal(before, DataFolder.Read(SaveFile.BackupName));
        _player.Tap("errorSaving");
        Assert.False(_player.CanTap("errorSaving"));
    }

    [Fact]
    public void SaveNowSaysSavedOnceTheFileHoldsTheDayAndNotWhenTheWriteFails()
    {
        _player.Press(Key.Escape);
        _player.Tap("menuMainSave");
        _player.WaitUntil(() => main.IsShown("menuMainSaved"));
        Assert.NotNull(Saved.currentDay);

        // Closes the menu and opens it again, which has to clear the earlier confirmation;
        // otherwise the failed save below would seem to succeed.
        _player.Press(Key.Escape);
        Directory.CreateDirectory(Path.Combine(_player.Host.DataFolder, SaveFile.Name + ".tmp"));
        _player.Press(Key.Escape);
        Assert.False(main.IsShown("menuMainSaved"));
        _player.Tap("menuMainSave");
        _player.Wait(2);

        Assert.False(main.IsShown("menuMainSaved"));
        Assert.Equal(0, main.Require("errorSaving").X);
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheBackupServes()
    {
        FinishDays(2);
        // The first 500 bytes alone make a file that is cut off in the middle.
        var damaged = DataFolder.Read(SaveFile.Name)[..500];
        DataFolder.Write(SaveFile.Name, damaged);

        _player.Reload();

        // Two days were finished, yet day 1 is loaded, because the backup lies one morning behind
        // the damaged file.
        Assert.Equal(1, main.day);
        Assert.Equal(damaged, DataFolder.Read(SaveFile.Name + ".damaged1"));
        SaveFile.Delete();
        Assert.Null(SaveFile.ReadForLoading());
    }

    /// <summary>
    /// Goes to nine o'clock of each day from day 1 on and begins the day, which leaves one saved
    /// morning per day: FinishDays(2) gives two. Call it on a new game, as the count starts at day
    /// 1.
    /// </summary>
    private void FinishDays(int count)
    {
        for (var day = 1; day <= count; day++)
        {
            _player.SkipTo(day, hour: 9);
            _player.BeginDay();
        }
    }
}
