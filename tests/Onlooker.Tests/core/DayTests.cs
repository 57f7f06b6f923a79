/*
 * Checks the clock, the speed of time, the club's evaluation, the choice of paths, string lookup
 * and swipes. Tests about a running day start a new game, while those about strings and gestures
 * only launch the program.
 */
namespace Onlooker.Tests;

public sealed class DayTests
{
    [Fact]
    public void ANewGameOpensOnTheDeskAtNineAndAnHourTakesFortyFiveSeconds()
    {
        using var player = Player.NewGame();
        Assert.Equal(
            ("09:00", "left", main.genericConfig.Float("initMoney")),
            (player.Read("clock"), main.instance.getDirection(), main.money));

        var start = main.time;
        player.Wait(45);

        Assert.Equal(main.hourConstant, main.time - start, 0.2f);
        Assert.Equal(10, main.hour);
    }

    [Fact]
    public void TheSpeedFollowsWhatIsOpenAndTheLightFollowsTheHour()
    {
        using var player = Player.NewGame();
        // Each state gets a speed of its own, so the scale read back tells which one was applied.
        // The diary is opened over the cameras and its speed wins.
        main.genericConfig["speed"] = JSONUtils.ParseJSON("""{"default":1,"cameraAppOpen":1.25,"diaryOpen":0.5,"inKitchen":1.75}""");

        player.Tap("desktopMonitorCameras");
        Assert.Equal(1.25f, Time.Scale);
        player.Tap("diary");
        player.Wait(1);
        Assert.Equal(0.5f, Time.Scale);
        player.Press(Key.Escape);
        player.Wait(1);
        player.GoToRoom();
        Assert.Equal((1.75f, 1f), (Time.Scale, main.lightMod));

        player.SkipTo(day: 0, hour: 23);
        Assert.Equal(0, main.lightMod);
        player.Press(Key.Escape);
        Assert.Equal(0, Time.Scale);
    }

    /// <summary>
    /// Nine cameras are enough on day 5 and eight are not. Passing raises the level, while failing
    /// leaves it at 1 and sets an ending, which differs between day 5 and day 15.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 2, null)]
    [InlineData(5, 8, 1, "evaluationPreFbi")]
    [InlineData(10, 16, 3, null)]
    [InlineData(15, 25, 1, "finalMalo")]
    public void EveryFifthMorningTheClubCountsTheCameras(int day, int cameras, int level, string? ending)
    {
        using var player = Player.NewGame();
        main.totalCameras = cameras;

        player.SkipTo(day, hour: 9);
        player.WaitUntil(() => main.instance.dayEnded);

        Assert.Equal((level, ending), (levelController.level, main.Get<EndController>("endingGame").preEnd));
        Assert.Contains($"Day {day + 1}", player.Read("summaryText"));
    }

    [Fact]
    public void EveryPathIsPlayedOnceAndThenNeverOneOfTheLastTwo()
    {
        using var player = Player.Empty();
        // Path 0 repeats until the tutorial is marked as played. Path 1 follows, then 2 to 5 once
        // each in some order, and only then does the free choice begin.
        Assert.Equal([0, 0], Plays(2));

        Preferences.Set("tutorialPlayer", "yes");
        Assert.Equal([1], Plays(1));
        Assert.Equal([2, 3, 4, 5], Plays(4).Order());
        var later = Plays(40);
        // The slice holds the two plays before i, so checking starts at the third.
        Assert.All(Enumerable.Range(2, 38), i => Assert.DoesNotContain(later[i], later[(i - 2)..i]));

        static int[] Plays(int count) => [.. Enumerable.Range(0, count).Select(_ => PathRotation.Next(pathCount: 6))];
    }

    [Theory]
    [InlineData("""{"initCameras":1,"paths":[{"cams":["a"]}]}""", "paths")]
    [InlineData("""{"initCameras":1,"paths":[{},{},{},{},{},{}]}""", "initCameras")]
    public void AConfigurationThatCannotBePlayedIsRejectedByKey(string configuration, string key) =>
        Assert.Contains(
            $"\"{key}\"", Assert.Throws<ContentException>(() => PathRotation.Check(JSONUtils.ParseJSON(configuration))).Message);

    /// <summary>
    /// The part before the first tilde is the id, of which only section and entry count, so
    /// menu_yes_more still finds Yes. If nothing is found, the text after that tilde is shown, up
    /// to the next one.
    /// </summary>
    [Theory]
    [InlineData("menu_yes~x", "Yes")]
    [InlineData("menu_yes_more~x", "Yes")]
    [InlineData("menu_nothing~x~y", "x")]
    [InlineData("nosection~x", "x")]
    [InlineData("plain_text", "plain_text")]
    [InlineData(null, "n/d")]
    public void AStringIdGivesItsEntryOrItsFallback(string? id, string shown)
    {
        using var player = Player.Launch();

        Assert.Equal(shown, main.getString(id));
    }

    [Fact]
    public void ALongDragIsSeveralSwipesAndAShortOneIsATap()
    {
        using var player = Player.Launch();
        var swipes = 0;
        SwipeDetector.Instance!.OnSwippedUp += () => swipes++;

        // This drag rises 113 units and accounts for both swipes; the next rises only 62 and must
        // add none.
        player.Drag(new(100, -60), new(100, 53), frames: 40);
        player.Drag(new(100, -60), new(165, 2));

        Assert.Equal(2, swipes);
    }
}
