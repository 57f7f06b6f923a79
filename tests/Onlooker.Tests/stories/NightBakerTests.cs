/*
 * Plays one story through the player's own taps, calls and diary picks, and checks the keywords
 * learnt, the money, the flags and the ending. Some tests take a shortcut by teaching keywords or
 * calling the story controller directly, then let game time run until the result shows. A fresh
 * game in _player serves each test case, since xUnit creates a new instance for it.
 */
namespace Onlooker.Tests;

/// <summary>The first story, played as it is written.</summary>
public sealed class NightBakerTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheFirstLookFindsASceneWhoseWordsAndThingsCanBeTapped()
    {
        _player.Watch(0);
        _player.WaitUntil(() => _player.Sees("twelve loaves"), seconds: 10);
        _player.TapWord("Ines");
        // The suitcase is tapped twice, yet the list below holds it once: finding a thing again
        // adds no second keyword.
        _player.TapAt(_player.PointInView("suitcase"));
        _player.TapAt(_player.PointInView("suitcase"));

        Assert.Equal(["ines", "suitcase"], _player.Story().getKeywords().Tables.Select(word => word["id"]));
    }

    /// <summary>
    /// A null culprit means a call that accuses nobody: the order costs 35 and needs no pick in the
    /// diary. The two accusations share an option and a gain of 40, and differ in the ending that
    /// the picked culprit leads to.
    /// </summary>
    [Theory]
    [InlineData("I want to order", null, "nightBakerPaid", -35)]
    [InlineData("I know who", "takerAnselm", "nightBakerLocked", 40)]
    [InlineData("I know who", "takerTeo", "nightBakerSacked", 40)]
    public void ACallToCrakeDecidesTheCase(string option, string? culprit, string ending, int gain)
    {
        _player.Learn("crake", "whyRound", culprit ?? "takerAnselm");
        // Read before the call, so the gain is checked as a difference and does not depend on the
        // starting sum.
        var money = main.money;
        _player.OpenDiary();
        _player.TapWhenReady("diaryWordcrakeAction");
        _player.WaitUntil(() => _player.CanTap("tplphoneOption"));
        _player.TapWord(option);
        if (culprit != null)
        {
            _player.PickInDiary("nightBaker", culprit);
            _player.Wait(1);
            _player.Tap("phoneTemporalResponse");
        }

        _player.WaitUntil(() => !_player.Story().IsCaseOpen, seconds: 150);
        Assert.Equal((money + gain, storyController.Solved), (main.money, _player.Story().diaryState));
        Assert.Equal([ending], main.Get<EndController>("endingGame").collectData().LikeList("ends"));
    }

    [Fact]
    public void TeoConfidesInWhoeverKnowsAndATorchReachesTheBicycle()
    {
        _player.Learn("teo", "anselm");
        _player.OpenDiary();
        _player.TapWhenReady("diaryWordteoAction");
        _player.WaitUntil(() => _player.Sees("Who takes the bread?"));
        _player.Wait(1);
        _player.TapWord("Who takes the bread?");
        _player.PickInDiary("nightBaker", "anselm");
        _player.TapWhenReady("chatOverConfirm");
        _player.WaitUntil(() => _player.Sees("9 Tallow Lane"));

        // Hands the torch to the story directly, without a purchase in the shop; the lamp's flag
        // follows later, hence the long wait.
        _player.Story().checkItem("address", "torch");
        _player.WaitUntil(() => _player.IsSet("nightBaker_lamp"), seconds: 200);
    }

    [Fact]
    public void PayingForTheBreadBringsTeoToTheDoorAndInesToTheTelephone()
    {
        // Fires the story's "paid" events without the telephone call that would otherwise have to
        // be played first.
        _player.Story().executeGenericEvents("paid");
        _player.JumpToDay(1, hour: 12.1f);
        _player.AnswerDoor();
        _player.WaitUntil(() => _player.Sees("so this one is yours"));
        // The visit must be over before the player goes back to the desk for the next day's
        // telephone call.
        _player.WaitUntil(() => !_player.Doorstep.conversationActive);
        _player.GoToDesk();

        _player.JumpToDay(2, hour: 17.1f);
        _player.TapWhenReady("phoneObjectManager");
        _player.WaitUntil(() => _player.Sees("regards to the cat"));
    }

    [Fact]
    public void LeftAloneTheSceneLoopsUntilTheApprenticeTakesTheBlame()
    {
        var seen = new List<string?>();
        _player.FrameTime = 0.25f;
        _player.AfterFrame = () =>
        {
            main.lastSummary = main.day + 1; // only the story is under test: no mornings, no needs, no callers
            HungerController.hunger = SleepController.sleep = HealthController.health = 100;
            main.instance.events.emptyQueue();
            seen.Add(_player.Story().getDebugData().Text("0_currentScene"));
        };
        // The limit is eight days' worth of time, which leaves room beyond day 6, when the case is
        // expected to end.
        _player.WaitUntil(() => !_player.Story().IsCaseOpen, seconds: 8 * main.dayConstant);

        Assert.Equal((storyController.Pending, 6), (_player.Story().diaryState, main.day));
        // One name was noted per frame. OfType drops the frames without a scene and Distinct keeps
        // first appearances, so repeats within the loop do not show here.
        Assert.Equal(
            "count apprentice letter dough round1 nightCall threat photo mouse round2 waiting reread round3 sacked",
            string.Join(' ', seen.OfType<string>().Distinct()));
        Assert.DoesNotContain(_player.Log, entry => entry.Message.Contains("not found"));
    }
}
