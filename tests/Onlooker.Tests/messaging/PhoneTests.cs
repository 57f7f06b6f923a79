/*
 * Rings, answers and ends phone calls in a running game and checks the spoken lines, the options,
 * the time limits and the repeats of a missed call. Most tests start at ten on day 0 and raise a
 * phoneCall event; AnswerOffer takes the call "offer" as far as its options. Story variables such
 * as nightBaker_hungUp show which events a call has run. A second class covers the diary page,
 * which needs a second story and so starts from the camera wall.
 */
namespace Onlooker.Tests;

public sealed class PhoneTests : IDisposable
{
    private const string Story = "nightBaker";

    private readonly Player _player = Player.NewGame();

    public PhoneTests() => _player.SkipTo(0, 10);

    private static PhoneController Phone => main.instance.phoneControllerComponent;

    private static phoneInterface Handset => main.Get<phoneInterface>("phoneObjectManager");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ACallIsAnsweredAndHoldsTheClockUntilItEnds()
    {
        AnswerOffer();
        var time = main.time;
        // The option that costs too much stays in the list with a note, so the order and the
        // number of lines do not change.
        Assert.Equal(["-Nothing", "-Ask me", "-The gold one  (not enough money)"], Options().Select(line => line.Layout.PlainText));

        // Tapping the option that cannot be paid for must do nothing. The next tap can still
        // choose "Nothing", and its variable proves that it counted.
        _player.TapWord("gold");
        _player.TapWord("Nothing");
        _player.WaitUntil(() => _player.Sees("Goodbye"));
        Assert.Equal(time, main.time);
        _player.WaitUntil(() => !Phone.isActive);
        Assert.True(_player.IsSet("nightBaker_nothing") && _player.IsSet("nightBaker_hungUp"));
    }

    [Fact]
    public void ALineBabblesAsItIsTypedUntilSpaceSkipsIt()
    {
        _player.Happen("""{ "type": "phoneCall", "id": "offer" }""", Story);
        _player.Tap("phoneObjectManager");
        var (line, voice) = (main.Get<TextRenderer>("phoneSoundOther"), main.Get<phoneVoiceInterface>("phoneVoice"));
        _player.WaitUntil(voice.isPlaying, seconds: 0.2f);
        // The voice has to start within 0.2 seconds, while the line is still at its first few
        // letters.
        Assert.InRange(line.MaxVisibleCharacters, 1, 4);

        // The first press completes the line being typed, and the second moves on to the next
        // line.
        _player.Press(Key.Space);
        Assert.Equal(0, Typewriter.Hidden(line));
        _player.Press(Key.Space);
        Assert.Equal("What will it be?", line.Layout.PlainText);
    }

    [Fact]
    public void TypingHaltsAtAClosingMarkerUntilItsSoundHasEnded()
    {
        _player.Happen("""{ "type": "callTo", "id": "noisy" }""", Story);
        var (line, effect) = (main.Get<TextRenderer>("phoneSoundOther"), main.Get<SoundSource>("phoneAuxiliar"));
        _player.WaitUntil(() => effect.IsPlaying);
        // Long enough for more letters to appear if typing did not halt. The text must still end
        // at the marker while the sound plays.
        _player.Wait(0.7f);
        Assert.Equal("Hold on a", line.Layout.PlainText[..line.MaxVisibleCharacters]);
        // The call ends by itself within five seconds, so the end of the sound must have set the
        // typing going again.
        _player.WaitUntil(() => !Phone.isActive, seconds: 5);
    }

    [Fact]
    public void SilenceChoosesTheTopOption()
    {
        AnswerOffer();
        // After 60 seconds nothing may be chosen yet, and within 4 more the top option is, so the
        // limit lies between 60 and 64 seconds.
        _player.Wait(60);
        Assert.False(_player.IsSet("nightBaker_nothing"));
        _player.WaitUntil(() => _player.IsSet("nightBaker_nothing"), seconds: 4);
    }

    [Fact]
    public void AKeywordQuestionIsAnsweredFromTheDiaryUntilThePlayerClosesIt()
    {
        _player.Happen("""{ "type": "addKeyword", "id": "anselm" }""", Story);
        AnswerOffer();
        _player.TapWord("Ask me");
        _player.PickInDiary(Story, "anselm");
        Assert.Contains("Anselm", _player.Read("phoneTemporalResponse"));
        // The answer is on the line, but its event has to wait until the player taps the text
        // away.
        Assert.False(_player.IsSet("nightBaker_told"));
        _player.Tap("phoneTemporalResponse");
        _player.WaitUntil(() => !Phone.isActive);
        Assert.True(_player.IsSet("nightBaker_told"));
    }

    [Fact]
    public void AKeywordQuestionWithoutAGenericAnswerRefusesItWhenTheTimeRunsOutAndCanBeHungUpOn()
    {
        var diary = main.Get<diaryController>("diaryObject");
        AnswerOffer();
        _player.TapWord("Ask me");
        _player.WaitUntil(() => diary.diaryOpen);
        diary.hide();
        _player.Step();
        // Unlike in a chat, a closed diary stays closed here, which leaves the player free to hang
        // up.
        Assert.False(diary.diaryOpen);

        // Opened again so that the check after 65 seconds can show the time limit closing it.
        diary.show();
        _player.Wait(65);
        Assert.False(diary.diaryOpen);
        Assert.Contains("NO ESTA CONFIGURADO", _player.Log.Select(entry => entry.Message));
        // With no generic answer set up, running out of time logs a message but does not end the
        // call. Hanging up is what ends it.
        Assert.True(Phone.conversationActive);

        _player.Tap("phoneEndCall");
        _player.WaitUntil(() => !Phone.isActive);
        Assert.True(_player.IsSet("nightBaker_hungUp"));
    }

    [Fact]
    public void AGenericAnswerThatItsConditionsRefuseGoesFromTheLine()
    {
        _player.Happen("""{ "type": "phoneCall", "id": "riddle" }""", Story);
        _player.TapWhenReady("phoneObjectManager");
        _player.TapWhenReady("phoneGenericResponse");
        Assert.Contains("NO ESTA CONFIGURADO", _player.Log.Select(entry => entry.Message));
        // The refused answer disappears from the line, and the call goes on without it.
        Assert.Equal(("", true), (_player.Read("phoneGenericResponse"), Phone.conversationActive));
    }

    [Fact]
    public void HangingUpSaysTheClosingLine()
    {
        AnswerOffer();
        _player.Tap("phoneEndCall");
        _player.WaitUntil(() => _player.Sees("Must go"), seconds: 1);
        _player.WaitUntil(() => !Phone.isActive);
    }

    [Fact]
    public void AMissedCallRingsTwiceMoreAndIsThenGivenUp()
    {
        // Longer frames let the waits between the rings pass in fewer steps.
        _player.FrameTime = 0.1f;
        _player.Happen("""{ "type": "phoneCall", "id": "unanswered", "repeatFirstTry": "2-2", "repeatSecondTry": "2-2" }""", Story);
        for (var ring = 1; ring <= 3; ring++)
        {
            _player.WaitUntil(Handset.isBusy, seconds: 120);
            // Checked while the phone rings, so giving up may happen only after the third ring has
            // ended.
            Assert.False(_player.IsSet("nightBaker_gaveUp"));
            _player.WaitUntil(() => !Handset.isBusy());
        }

        Assert.True(_player.IsSet("nightBaker_gaveUp"));
    }

    [Fact]
    public void ACallThatRingsAtASaveRingsAgainOnceAfterTheLoadOnTheSameTry()
    {
        _player.Happen("""{ "type": "phoneCall", "id": "unanswered" }""", Story);
        Assert.True(Handset.isBusy());
        _player.SaveAndReload();

        _player.WaitUntil(Handset.isBusy, seconds: 5);
        // The ring restored by the load must not be waiting in the queue as well, or the call
        // would come twice.
        Assert.Empty(_player.Queued("phoneCall"));

        _player.WaitUntil(() => !Handset.isBusy());
        // Two rings were heard, one before the load and one after it, but they count as one try: a
        // single repeat is queued, as number 2.
        Assert.Equal(2, Assert.Single(_player.Queued("phoneCall")).Int("repeatCount"));
        Assert.False(_player.IsSet("nightBaker_gaveUp"));
    }

    /// <summary>The player never heard the first ring out, so it is no miss: nothing runs for it and it does not come back.</summary>
    [Theory]
    [InlineData("urgent")]
    [InlineData("unanswered")]
    public void ACallThatIsRungOverIsLostWithoutAMiss(string first)
    {
        // Both calls are raised together, so the second takes the line while the first is still
        // ringing.
        _player.Happen($$"""{ "type": "phoneCall", "id": "{{first}}" }, { "type": "phoneCall", "id": "offer" }""", Story);
        Assert.True(Handset.isBusy());
        Assert.False(_player.IsSet("nightBaker_tooLate"));
        Assert.Empty(_player.Queued("phoneCall"));

        _player.Tap("phoneObjectManager");
        _player.WaitUntil(() => _player.CanTap("tplphoneOption"));
        // "Nothing" is an option of "offer", which shows that the second call is the one that was
        // answered.
        Assert.True(_player.Sees("Nothing"));
    }

    [Theory]
    [InlineData("""{ "type": "callTo", "id": "broken" }""")]
    [InlineData("""{ "type": "fakeCall" }""")]
    public void ACallThatLeadsNowhereGivesTheGameBack(string call)
    {
        _player.Happen(call, Story);
        // The call has to take the line first; otherwise the wait for its end would pass at once.
        Assert.True(Phone.isActive);
        _player.WaitUntil(() => !Phone.isActive, seconds: 15);
        _player.GoToRoom();
    }

    private static List<TextRenderer> Options() => Phone.PhoneOptionsContainer.GetAllBelow<TextRenderer>();

    /// <summary>
    /// Leaves the call at its first choice. The wait matters because the caller's lines come before
    /// the options can be tapped.
    /// </summary>
    private void AnswerOffer()
    {
        _player.Happen("""{ "type": "phoneCall", "id": "offer" }""", Story);
        _player.Tap("phoneObjectManager");
        _player.WaitUntil(() => _player.CanTap("tplphoneOption"));
    }
}

public sealed class PhoneDiaryTests : MonitorGame
{
    [Fact]
    public void AKeywordQuestionLeavesTheDiaryOnThePageThePlayerHadOpen()
    {
        Begin(2);
        Player.SkipTo(0, 10);
        var (diary, porch) = (Player.Diary, Monitor.Tiles[1].Story);
        // The call belongs to nightBaker, but the porch's tab is added last and its page is the
        // one open. The question opens the diary and must not turn to the caller's page.
        diary.addTab(Player.Story("nightBaker"));
        diary.addTab(porch);
        Player.Happen("""{ "type": "phoneCall", "id": "offer" }""", "nightBaker");
        Player.TapWhenReady("phoneObjectManager");
        Player.WaitUntil(() => Player.CanTap("tplphoneOption"));
        Player.TapWord("Ask me");
        Player.WaitUntil(() => diary.diaryOpen);
        Assert.Same(porch, diary.sc);
    }
}
