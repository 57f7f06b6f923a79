/*
 * Drives the small "bench" story that BenchTest adds to a new game, and covers scene timing,
 * saving and loading, recordings, closing a case and deliveries. Tests ask for scenes with
 * changeScene or play steps on the script of the first camera, let frames pass, and read the
 * result from getDebugData, the actors or the log. Debug keys begin with a camera's index, so
 * "0_nextScene" belongs to the first camera and "1_nextSceneTime" to the second.
 */
namespace Onlooker.Tests;

public sealed class StoryTests : BenchTest
{
    /// <summary>
    /// Times are hours since the start of day 0, so noon of day 2 is 2 * 24 + 12 = 60. Hour 14 of
    /// day 1 is 24 + 14 = 38, although that is past. Hour 3 of the next day is 72 + 3 = 75.
    /// "nextAvailable" at 12 gives 84, because the noon just reached no longer counts, while 13 is
    /// still ahead today and gives 61. A threshold of -2 spreads 62 back to 60, and +2 spreads it
    /// on to 64.
    /// </summary>
    [Theory]
    [InlineData("'hour':'14','day':'1'", 38, 38)]
    [InlineData("'hour':'14.5','modify':'today'", 62.5, 62.5)]
    [InlineData("'hour':'3','modify':'nextDay'", 75, 75)]
    [InlineData("'hour':'12','modify':'nextAvailable'", 84, 84)]
    [InlineData("'hour':'13','modify':[{'if':'unset','modify':'now'},{'modify':'nextAvailable'}]", 61, 61)]
    [InlineData("'hour':'1','modify':'random','random':2", 61.1, 63)]
    [InlineData("'hour':'14','modify':'today','hourThreshold':'-2'", 60, 62)]
    [InlineData("'hour':'14','modify':'today','hourThreshold':'+2'", 62, 64)]
    public void AtNoonOfTheThirdDayASceneIsTimedForTheseHours(string keys, float earliest, float latest)
    {
        (main.day, main.hour) = (2, 12);
        var scene = Steps($"{{{keys}}}").Tables.Single();
        // The rows with a random part give a different time on each draw, so one draw would prove
        // little. The same scene is timed again each round, which also shows that a new time does
        // not add to the last one.
        for (var draw = 0; draw < 20; draw++)
        {
            SceneTiming.adjustTime(scene, Story);
            Assert.InRange(scene.Float("time") / main.hourConstant, earliest - 0.001, latest + 0.001);
        }
    }

    [Fact]
    public void ScenesStartAtTheirHourGiveWayToAnAsideAndChainToTheEnd()
    {
        var played = new List<(string?, int)>();
        Player.AfterFrame = () => played.Add((Story.getStatus(0), main.hour));
        Story.changeScene("first");
        Story.changeScene("aside");
        Story.changeScene("missing");
        Player.WaitUntil(() => NextScene == "end");

        // One pair of status and hour is noted per frame. Without the idle "default" frames and
        // the repeats, what remains is the order of play: the aside asked for second runs at 9,
        // before "first" at its own hour of 10.
        Assert.Equal([("aside", 9), ("first", 10), ("second", 10)], played.Where(each => each.Item1 != "default").Distinct());
        Assert.InRange(Player.Log.Count(entry => entry.Message == "tick"), 5, 7);
        // A scene that does not exist is logged as an error, and the other two still play.
        Assert.Contains(Player.Log, entry => entry.Message == "before error benchContainer s:missing");
    }

    [Fact]
    public void AHiddenSceneWaitsUntilThePlayerLooksAway()
    {
        Story.changeScene("shy");
        Player.Wait(1);
        Assert.False(Script.isPlaying());
        // Leaving the desk is what lets the scene begin; until then it is asked for but not
        // playing.
        Player.GoToRoom();
        Player.WaitUntil(Script.isPlaying, seconds: 1);
    }

    [Fact]
    public void LoadingLettersTheSetAndSortsExternalFilesIntoChatsAndCalls()
    {
        Assert.Equal("Barlow's", Actor("sign").Get<TextRenderer>().Text);
        Assert.Equal(["gossip"], Story.getStoryData().Table("chats")!.Keys);
        Assert.Equal(["hotline"], Story.getStoryData().Table("phoneCalls")!.Keys);
    }

    [Fact]
    public void TheSorterOpensWithFourStoriesAndPlacesEveryOneOnce()
    {
        var sorter = new StoriesSort();
        sorter.init();
        Assert.Equal(4, sorter.getFirstBunch().Count);
        // Sorted before comparing, so the test fixes which stories remain but not their order.
        Assert.Equal(["bench", "empty", "lostInSpace", "nightBaker", "snMarquee"], sorter.getRest().Order());
    }

    [Fact]
    public void ABoughtStoryWaitsUnderItsOverlayUntilTheMorning()
    {
        main.instance.addStoryTmp("snMarquee");
        var bought = main.storiesControllers["snMarquee"];
        bought.setInWait(true);
        // Stops shortly before nine, when the new day has come but the player has not begun it, so
        // the story must still be waiting.
        Player.SkipTo(day: 1, hour: 8.9f);
        Assert.True(bought.isWaiting && bought.Object.Descendant("tplwaitingCam") != null);
        Assert.Null(bought.getDebugData()["0_nextScene"]);

        Player.BeginDay();
        Assert.Null(bought.Object.Descendant("tplwaitingCam"));
        // The start day is the day the wait ended, 1, and not day 0, when the story was added.
        Assert.Equal(("late", 1), (bought.getDebugData().Text("0_nextScene"), bought.startDay));
    }

    [Fact]
    public void ASaveInMidSceneBringsBackActorsWordsAndSchedule()
    {
        Story.changeScene("busy");
        Player.Wait(5);
        Story.changeScene("other");
        Story.addKeyword("home");
        Story.addKeyword("time");
        // Taken right after the keyword "time" is learnt. The five seconds that follow move the
        // clock on, so the check after the load shows that the word kept its moment of learning.
        var (money, time) = (main.money, autoTime.ClockText);
        Player.Wait(5);
        Player.SaveAndReload(resume: false);

        var man = Actor("man");
        Assert.Equal((-1, 180, true), (man.LocalX, man.LocalAngles.Y, man.Get<Animator>().IsIn("wave")));
        Assert.True(Actor("lamp").Get<Collider>().Enabled && Story.checkKeyword("home"));
        Assert.Equal(time, main.Get<TextRenderer>("diarybench/diaryWordtime").Text);
        Assert.Equal(("busy", 20 * main.hourConstant), (NextScene, Story.getDebugData().Float("1_nextSceneTime")));
        Assert.Equal(money, main.money);
    }

    [Fact]
    public void ASceneInterruptedByASaveAfterItScheduledTheNextPlaysAgainOnItsSets()
    {
        Story.changeScene("busy");
        Player.Wait(5);
        Story.changeScene("second");
        Player.Wait(1);
        Player.SaveAndReload(resume: false);

        // "second" was already scheduled when the game was saved, yet the load puts "busy" back as
        // the next scene, with the man where that scene had placed him.
        Assert.Equal(("busy", -1f), (NextScene, Actor("man").LocalX));
        Player.WaitUntil(() => Story.getStatus(0) == "busy", seconds: 2);
    }

    [Fact]
    public void ASavedCameraWithoutAPastDoesNotShiftTheOthers()
    {
        Story.changeScene("other");
        Player.SkipTo(day: 0, hour: 20.1f);
        Player.Step(4);
        // The first camera has played nothing and is saved as an empty text. It holds its place in
        // the list, so "other" stays at index 1, with the second camera.
        Assert.Equal(["", "other"], Story.collectData([]).LikeList("lastScene"));
    }

    [Fact]
    public void ARecordingHoldsItsLeadInAndItsProofAndSurvivesALoad()
    {
        Script.Play(Steps(
            "{'id':'box','action':'wait','time':1},{'id':'man','action':'wait','time':4},{'id':'man','action':'setValidVideo'},"
            + "{'id':'man','action':'say','text':'Caught'},{'id':'man','action':'unsetValidVideo'}"));
        // The two waits take 1 + 4 = 5 seconds, so at 5.5 the script is past setValidVideo and the
        // words are being said.
        Player.Wait(5.5f);
        Story.setRecordedVideo(0, new Texture(252, 174).ToPng());
        Player.WaitUntil(() => Story.checkKeyword("video"), seconds: 7);
        Player.SaveAndReload();

        // The recording begins with one wait, although the script had two: an earlier step is left
        // out, and the steps from setValidVideo to unsetValidVideo are kept.
        Assert.Equal(["wait", "setValidVideo", "say", "unsetValidVideo"],
            Story.getRecordedVideo()!.LikeList("script").Tables.Select(step => step["action"]));
        Assert.Equal("videoCorrecto", main.Get<keywordInterface>("diarybench/diaryWordvideo").id);
        Assert.NotNull(Story.getVideoSnapshot());
    }

    /// <summary>
    /// A pending case can still be closed, but a closed one does not become pending again.
    /// Cancelling works even after closing and is final: in the third row the second endDiary and
    /// the second cancelDiary change nothing and add no stamp.
    /// </summary>
    [Theory]
    [InlineData("pendingDiary endDiary", "end", "Case 0 left pending|Case 0 closed")]
    [InlineData("endDiary pendingDiary endDiary", "end", "Case 0 closed")]
    [InlineData("endDiary cancelDiary endDiary cancelDiary", "canceled", "Case 0 closed|Camera 0: no signal")]
    public void ClosingACaseStampsItOnce(string events, string state, string stamps)
    {
        Story.addKeyword("home");
        Array.ForEach(events.Split(' '), type => Player.Happen($$"""{"type":"{{type}}"}""", "bench"));
        Player.Wait(1);

        Assert.Equal(state, Story.diaryState);
        Assert.Equal(stamps.Split('|'), main.Require("storyNotificationesContainer").GetAllBelow<TextRenderer>().Select(text => text.Text));
        // Once the case is closed, a thing in the scene can no longer be added as a keyword.
        Assert.False(Actor("lamp").Get<StoryItemInterface>().addKeyword());
        Player.Wait(4);
        Assert.Empty(main.Require("storyNotificationesContainer").Children);
    }

    [Fact]
    public void OnlyAnExpectedDeliveryGoesWithoutAComplaint()
    {
        Story.checkItem("home", "torch");
        Assert.Equal(("true", 0), (main.instance.getVar("bench_lit"), main.badShopping));

        Story.checkItem("home", "wine");
        // The unexpected wine schedules a "defaultBuy" event and counts as one bad purchase,
        // whereas the torch set a variable and left the count at 0.
        Assert.Contains(main.instance.events.getFutureEvents().Tables, record => record["id"] is "defaultBuy");
        Assert.Equal(1, main.badShopping);
    }
}
