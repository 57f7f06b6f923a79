namespace Onlooker.Tests;

public sealed class MenuTests : IDisposable
{
    private const string Continue = "menuMainOption1", Load = "menuMainOption2", New = "menuMainOption3", Options = "menuMainOption4";

    private readonly Player _player = Player.Launch();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ANewGameHasTheChosenFaceAndDifficultyAndQuittingSavesItToBeContinued()
    {
        Assert.False(_player.CanTap(Continue));
        _player.Tap(New);
        _player.Tap("menuNewOptionEasyMode_check");
        _player.Tap("menuNewOption3");
        Assert.False(_player.CanTap("menuNewOption1"));
        _player.PassIntroduction();
        _player.Wait(20);
        _player.Press(Key.Escape);
        _player.Tap("menuMainOption8");
        _player.Tap("menuExit/yes");
        Assert.True(App.IsQuitting);
        var minute = main.minutes;

        _player.Relaunch();
        _player.Tap(Continue);
        _player.WaitUntil(() => main.IsGameScene && main.ready);

        Assert.Equal(("3", true, minute), (main.instance.selectedProfile, main.instance.easyMode, main.minutes));
    }

    [Theory]
    [InlineData(LangController.EN, "Day: 2 (09:05)", "Day: 2")]
    [InlineData(LangController.CH, "第2天（09:05）", "第2天")]
    [InlineData(LangController.KO, "2일째 (09:05)", "2일째")]
    public void TheLoadScreenPagesThroughTheSavedDays(string language, string latest, string morning)
    {
        SaveFile.Change(save => save.addDay(Record(1), 1, Metadata(1), []));
        SaveFile.Change(save => save.SetCurrentDay(Record(1), Metadata(1, ""","hour":9,"minutes":5"""), []));
        Preferences.Set("lang", language);
        _player.Relaunch();

        _player.Tap(Load);
        Assert.Equal((latest, false), (_player.Read("menuLoad_day"), main.IsShown("menuLoad_next")));
        _player.Tap("menuLoad_prev");
        Assert.Equal(
            (morning, true, false),
            (_player.Read("menuLoad_day"), main.IsShown("menuLoad_disclaimer"), main.IsShown("menuLoad_prev")));
        _player.Tap("menuLoad_load");
        Assert.Equal(0, Preferences.GetInt("dayToLoad", -1));

        static string Metadata(int day, string more = "") =>
            $$"""{"day":{{day}},"profile":"1","level":1,"totalCameras":4,"money":9{{more}}}""";
        static string Record(int day) => $$"""{"metadata":{{Metadata(day)}}}""";
    }

    [Fact]
    public void AnUnreadableSaveLeavesTheMenuUsable()
    {
        DataFolder.Write(SaveFile.Name, [1, 2, 3]);
        _player.Relaunch();

        _player.Tap(Continue);
        _player.Tap(Load);

        Assert.True(_player.Sees("cannot be read"));
        Assert.Equal([1, 2, 3], DataFolder.Read(SaveFile.Name));
        _player.Tap(Options);
    }

    [Fact]
    public void OptionsTakeEffectAndPersistAndEveryLanguageShowsRealGlyphs()
    {
        _player.Tap(Options);
        _player.Tap("menuOption4_1/section3");
        _player.Tap("menuOption5_1/more");
        _player.Tap("menuOption3_1");
        _player.Tap("menuOptionApply");
        foreach (var heading in (string[])["설정", "Optionen", "设置", "Настройки", "Opciones"])
        {
            _player.Tap("prevLang");
            Assert.Equal(heading, _player.Read("heading"));
            Assert.Empty(_player.TextFaults());
        }

        _player.Relaunch();
        _player.Tap(Options);
        _player.Tap("nextResolution");
        _player.Tap("menuOptionApply");

        Assert.Equal(("Opciones", true), (_player.Read("heading"), Display.VerticalSync));
        Assert.Equal((20 * MathF.Log(0.4f), 0), (Mixer.Get("musicVolume"), Mixer.Get("fxVolume")));
    }

    [Fact]
    public void ALanguageChosenInThePauseMenuStaysPendingWhenTheMenuIsClosed()
    {
        using var game = Player.NewGame();
        main.Require("MainCameraLoading").SetActive(true);
        main.instance.forceShowMenu();
        Assert.False(main.IsShown("MainCameraLoading"));
        game.Tap(Options);
        game.Tap("nextLang");
        game.Press(Key.Escape);
        Assert.False(main.instance.menuOpen);

        main.instance.forceShowMenu();
        game.Tap(Options);
        game.Tap("menuOptions/back");
        Assert.True(main.IsShown("menuApplyLanguage"));
    }

    [Fact]
    public void CreditsHaveFourSectionsAndIgnoreWhatLiesOutsideThem()
    {
        Assert.Equal([("A", "1\n"), ("B", ""), ("C", ""), ("D", "4\n")], MenuController.ParseCredits("0\n*A\n1\n*B*\n*C\n*D\n4\n*E\n5"));

        _player.Tap("menuMainOption6");
        _player.Tap("menuCredits_next");
        _player.Tap("menuCredits_prev");
        _player.Tap("menuCredits_prev");
        Assert.Equal("With thanks", _player.Read("menuCreditsTextHeader"));
    }

    [Fact]
    public void TheFilmEndsOnTheTitleAndTheTutorialPictureLeadsIntoAGame()
    {
        _player.Enter("Video");
        _player.Wait(3);
        Assert.Equal("Video", Scene.Name);
        _player.WaitUntil(() => Scene.Name == "StartScene", seconds: 5);

        _player.Enter("Tutorial");
        _player.Tap("next");
        _player.WaitUntil(() => main.IsGameScene);
        Assert.Contains(_player.Log, entry => entry.Message == "Load complete.");
    }
}
