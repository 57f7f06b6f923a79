/*
 * Drives the game to its endings and checks the way from the cause to the slideshow and back to a
 * new game. TakeRoadTo brings about one ending by its id, and the player then passes what lies
 * between: a club notice, a visitor at the door or a popup, depending on the road. Other tests let
 * an ending arrive while the player sleeps, works, shops, phones or reads the day's summary.
 * Results are read from the ending controller's selectedEnd and from the slideshow's dots. Game
 * state is largely static, which is why one test also starts a new game to see that nothing is
 * carried over.
 */
namespace Onlooker.Tests;

public sealed class EndingTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Each row names an ending and the frame that must open its slideshow. The suffix PostFbi also
    /// tells the test to enable the FBI first.
    /// </summary>
    [Theory]
    [InlineData("evaluationPreFbi", "dropped")]
    [InlineData("evaluationPostFbi", "dropped")]
    [InlineData("failuresPreFbi", "expelled")]
    [InlineData("failuresPostFbi", "expelled")]
    [InlineData("healthPreFbi", "ward")]
    [InlineData("healthPostFbi", "ward")]
    [InlineData("landlordPreFbi", "evicted")]
    [InlineData("landlordPostFbi", "evicted")]
    [InlineData("evaluationPreChatAmiga", "outside")]
    [InlineData("evaluationPreDesaparicionAmiga", "cafe")]
    [InlineData("evaluationPostDesaparicionAmiga", "emptyChair")]
    [InlineData("uninstallPostFbi", "inquiry")]
    [InlineData("gardenSnatcher", "garden")]
    [InlineData("finalMalo", "hut")]
    [InlineData("finalRegular", "still")]
    [InlineData("finalBueno", "knock")]
    public void EachEndingIsReachedByItsRoadAndLeadsToACleanNewGame(string ending, string firstFrame)
    {
        // Gives the slideshow a frame from a story, to be found between the ending's own frame and
        // the lore.
        _player.Happen("""{ "type": "addEnding", "id": "nightBakerPaid" }""", Player.FirstStory);
        _player.Happen(ending.EndsWith("PostFbi", StringComparison.Ordinal) ? """{ "type": "enableFBI" }""" : "");
        TakeRoadTo(ending);

        _player.AwaitSlideshow();
        Assert.Equal(ending, _player.Endings.selectedEnd);
        // Except removes two frames that appear on some roads only, and would also drop
        // duplicates. What remains must keep its order.
        Assert.Equal([firstFrame, "nightBakerPaid", "finalLore1"], FrameIds().Except(["file", "tea"]));
        LeaveSlideshow(hasClosingText: ending.StartsWith("final", StringComparison.Ordinal));

        StartNewGame();
        // These values are partly static and survive a change of scene, so a new game has to reset
        // them itself.
        Assert.Equal((0, 0, false, false), (main.day, main.points, main.instance.fbi, main.instance.preEnding || main.endingGame));
        Assert.False(_player.IsSet("empty_chatmigo1") || ClockInterface.notShowClock);
        // Minutes that advance prove that the clock runs again after an ending that had stopped
        // it.
        _player.WaitUntil(() => main.minutes >= 10, seconds: 15);
        Assert.True(_player.CanTap("exitButton"));
        _player.GoToRoom();
        Assert.Empty(_player.Errors);
    }

    [Fact]
    public void TheSlideshowFollowsThePlayAndIsBrowsedBySwipes()
    {
        Preferences.Set("finalLore", 4);
        main.pointsMission = 4;
        // Two frames of the same story are added, but the slideshow below shows only the first of
        // them.
        _player.Happen("""
            { "type": "addEnding", "id": "nightBakerPaid" }, { "type": "addEnding", "id": "nightBakerSacked" }
            """, Player.FirstStory);
        // An id without a frame is left out of the slideshow and reported as one error, instead of
        // stopping the ending.
        _player.Happen("""{ "type": "addEnding", "id": "noSuchFrame" }, { "type": "setVar", "name": "ayudaVecino", "value": "true" }""");
        // The frames collected so far have to survive saving, since they are only used when the
        // game ends.
        _player.SaveAndReload();
        main.instance.endGame("finalBueno");
        _player.Step();
        // Comes one step after the first ending, while that one is still on its way in, and must
        // be ignored: the first frame below is knock, which belongs to finalBueno.
        _player.Endings.end("finalMalo");
        _player.AwaitSlideshow();
        Assert.Equal(["knock", "nightBakerPaid", "ferry", "diary", "tea", "finalLore1"], FrameIds());
        Assert.Contains("noSuchFrame", Assert.Single(_player.Errors));
        Assert.False(_player.CanTap("endingBackShowEndText"));

        // A swipe to the left moves on to the second frame, and only then is the button to the
        // closing text offered.
        _player.Drag(new Vector2(50, 40), new Vector2(-50, 40));
        Assert.True(_player.Dots[1].IsSelected);
        Assert.True(_player.CanTap("endingBackShowEndText"));

        // Once it has come in, another ending starts a slideshow of its own.
        _player.Endings.end("finalMalo");
        _player.AwaitSlideshow();
        Assert.Equal(("finalMalo", "hut"), (_player.Endings.selectedEnd, FrameIds().First()));
        // The new slideshow must start at its first dot with its first frame fully visible,
        // whatever the previous one had reached.
        Assert.True(_player.Dots[0].IsSelected && main.Require("endingContainer").Children[0].Get<Renderer>().Alpha == 1);
    }

    [Fact]
    public void AnEndingWithoutFramesStillHasAWayOut()
    {
        // An id that has no frames must still offer the button that leads out of the game.
        main.instance.endGame("unheardOf");
        _player.TapWhenReady("endingBack");
        _player.WaitUntil(() => !main.IsGameScene);
    }

    [Fact]
    public void TheNoticeTakesNoTapBeforeItShowsAndNothingIsSavedMeanwhile()
    {
        LoseThreeCameras();
        // The button can be reached before the notice is shown. A tap that early must neither
        // bring up the text nor start the ending.
        _player.TapWhenReady("endClubButton");
        Assert.False(main.IsShown("endClubText") || main.endingGame);

        // Even a save asked for by hand is refused now, so no file can hold a game that is about
        // to end.
        main.instance.ManualSave();
        Assert.False(SaveFile.Exists);
    }

    [Theory]
    [InlineData("sleep")]
    [InlineData("job")]
    [InlineData("market")]
    public void ExpulsionBringsAnAbsentPlayerBack(string absence)
    {
        SetOutFor(absence);
        // Waits until the curtain is fully closed, so that the expulsion finds the player really
        // away.
        _player.WaitUntil(() => main.instance.blackScreenInterfaceComponent.getAlphaState() >= 1);
        LoseThreeCameras();

        _player.AwaitClubNotice();
        // The notice can only be read if the absence has been cut short: the curtain has to be
        // gone and the cursor back.
        Assert.True(main.instance.blackScreenInterfaceComponent.getAlphaState() <= 0 && main.instance.mouse.IsActive);
        _player.Tap("endClubButton");
        _player.AwaitSlideshow();
        LeaveSlideshow(hasClosingText: false);
    }

    [Theory]
    [InlineData("sleep")]
    [InlineData("job")]
    [InlineData("market")]
    public void AnExpulsionAsTheSummaryOfAGameLoadedWhileAwayCloses(string absence)
    {
        SetOutFor(absence);
        _player.WaitUntil(() => main.instance.blackScreenInterfaceComponent.getAlphaState() >= 1);
        // Without resuming, the summary stays up, and the absence is still pending behind it.
        _player.SaveAndReload(resume: false);
        _player.WaitUntil(() => main.IsShown("Summary") && main.instance.blackScreenInterfaceComponent.getAlphaState() >= 1);

        // The summary closes a few frames after the tap, and then puts the curtain of the absence back up.
        _player.Tap("Summary");
        // Called right after the tap, before the summary has finished closing, so that the ending
        // and the returning curtain compete.
        LoseThreeCameras();
        _player.AwaitClubNotice();
        Assert.True(main.instance.blackScreenInterfaceComponent.getAlphaState() <= 0 && main.instance.mouse.IsActive);
        _player.Tap("endClubButton");
        _player.AwaitSlideshow();
    }

    [Theory]
    [InlineData("sleep")]
    [InlineData("job")]
    [InlineData("market")]
    public void NobodySlipsAwayFromTheLastVisitor(string absence)
    {
        _player.SkipTo(0, 12);
        // Puts the game into the stretch in which the notice has been given and the last visitor
        // is still to come.
        main.instance.preEndGame("finalMalo");
        _player.DismissClubNotice();

        // Tries the usual way to bed, to work or to the shop. Nothing may come of it, as an absent
        // player would miss the knock.
        SetOutFor(absence);
        Assert.False(main.instance.isUIDoingThings());
        _player.ReceiveVisitor();
        Assert.Equal("finalMalo", _player.Endings.selectedEnd);
    }

    [Fact]
    public void ADroppingIsAnnouncedWhenThePapersSlidesEachTakeLessThanAFrame()
    {
        // A quarter of a second a frame can carry an animation past its end in one step, so
        // whatever waits for the paper's slides must not depend on seeing them halfway.
        _player.FrameTime = 0.25f;
        _player.FaceCount(day: 5, cameras: 8);
        _player.DismissClubNotice();
        _player.AwaitSlideshow();
        Assert.Equal("evaluationPreFbi", _player.Endings.selectedEnd);
    }

    [Fact]
    public void TheDroppingsPaperIsPutAwayByATapBesideIt()
    {
        // The paper lies open from here on. Closing it by a tap beside it has to lead to the
        // notice just as a tap on the page would.
        OpenTheDroppingsPaper(day: 5, cameras: 8);
        _player.Tap("closeAll");
        _player.DismissClubNotice();
        _player.AwaitSlideshow();
    }

    [Fact]
    public void AnExpulsionDuringTheLastDaysNoticeRunsItsOwnWayFromTheStart()
    {
        _player.SkipTo(0, 12);
        main.instance.preEndGame("finalMalo");
        // Picks the moment at which the first notice is set only to hide and its image is off. The
        // expulsion needs the notice afresh, with its own continuation.
        _player.WaitUntil(() => ClubNotice.InScene.button.onlyHide && !ClubNotice.InScene.image.Enabled);

        LoseThreeCameras();
        _player.DismissClubNotice();
        _player.AwaitSlideshow();
        // The later expulsion replaces the ending that had been announced.
        Assert.Equal("failuresPreFbi", _player.Endings.selectedEnd);
    }

    [Fact]
    public void AnUninstallDuringTheDroppingSendsTheInvestigatorsToTheDoor()
    {
        _player.Happen("""{ "type": "enableFBI" }""");
        OpenTheDroppingsPaper(day: 10, cameras: 15);
        _player.Tap("closeAll");
        // The disabled view switch shows that the dropping has taken hold of the player, and the
        // uninstall comes only then.
        _player.WaitUntil(() => !ViewSwitch.userEnabled);

        // What the monitor's button does; the notice covers the desktop by then.
        UninstallActionButton.Confirm();
        _player.DismissClubNotice();
        // The dropping by itself needs no visitor. The investigators' knock shows that the
        // uninstall has taken over the ending.
        _player.ReceiveVisitor();
        _player.AwaitSlideshow();
        Assert.Equal("uninstallPostFbi", _player.Endings.selectedEnd);
    }

    [Theory]
    [InlineData("uninstallPostFbi")]
    [InlineData("finalMalo")]
    public void WhileAnEndingHoldsThePlayerAtTheDeskASwipeTurnsNothing(string ending)
    {
        // The two endings hold the player in different ways: one is announced by the club, the
        // other follows the uninstall with the FBI enabled.
        if (ending == "finalMalo")
        {
            _player.SkipTo(0, 12);
            main.instance.preEndGame(ending);
        }
        else
        {
            _player.Happen("""{ "type": "enableFBI" }""");
            _player.Uninstall();
        }

        _player.AwaitClubNotice();
        Assert.False(main.IsShown("moveController"));
        // The switch is hidden, but a swipe is a separate way to turn, so it is tried as well.
        _player.Drag(new Vector2(100, 0), new Vector2(-60, 0));
        Assert.Equal("left", main.instance.getDirection());

        _player.Tap("endClubButton");
        _player.ReceiveVisitor();
        _player.AwaitSlideshow();
        Assert.Equal(ending, _player.Endings.selectedEnd);
    }

    /// <summary>Lets the morning's count find too few cameras, and taps the summary away so that the dropping opens its paper.</summary>
    private void OpenTheDroppingsPaper(int day, int cameras)
    {
        _player.JumpToDay(day - 1, 23);
        // Clears the night's events, so that no visitor or call gets between the jump and the
        // count at nine.
        main.instance.events.emptyQueue();
        main.totalCameras = cameras;
        _player.SkipTo(day, 9);
        // The summary takes its tap only after the day has finished ending and the curtain is
        // closed; the condition waits for all three.
        _player.WaitUntil(() => main.IsShown("Summary") && !main.instance.endingDay
            && main.instance.blackScreenInterfaceComponent.getAlphaState() >= 1);
        _player.Tap("Summary");
        _player.WaitUntil(() => main.Get<newspapperColliderController>("newspapperClick").isOpen);
    }

    /// <summary>
    /// Crosses three moments with three causes, nine cases in all. The moment decides what is in
    /// the way, the cause alone decides which ending must come.
    /// </summary>
    [Theory]
    [InlineData("call", "health", "healthPreFbi")]
    [InlineData("call", "club", "failuresPreFbi")]
    [InlineData("call", "rent", "landlordPreFbi")]
    [InlineData("doorstep", "health", "healthPreFbi")]
    [InlineData("doorstep", "club", "failuresPreFbi")]
    [InlineData("doorstep", "rent", "landlordPreFbi")]
    [InlineData("summary", "health", "healthPreFbi")]
    [InlineData("summary", "club", "failuresPreFbi")]
    [InlineData("summary", "rent", "landlordPreFbi")]
    public void AnEndingThatComesInTheMiddleOfSomethingReachesItsSlideshow(string moment, string cause, string ending)
    {
        Begin(moment);
        switch (cause)
        {
            // Hunger is emptied along with health, so that no food is left to restore it.
            case "health": (HealthController.health, HungerController.hunger) = (0, 0); break;
            case "club": LoseThreeCameras(); break;
            default: _player.Happen("""{ "type": "endGame", "ending": "money" }"""); break;
        }

        // What a player would do: see the moment out and put away whatever the ending brings.
        _player.WaitUntil(() =>
        {
            if (_player.Dots is [.., var last] && _player.CanTap(last.Object))
            {
                return true;
            }

            // The order is a priority, with the club's notice first. Find returns null when none
            // of the four can be tapped.
            var next = Array.Find(["endClubButton", "tplphoneOption", "doorOptions", "Summary"], _player.CanTap);
            // The notice's button can be tapped before its text shows, and such a tap does
            // nothing. The round then falls through to the key instead.
            if (next is "endClubButton" && !main.IsShown("endClubText"))
            {
                next = null;
            }

            if (next != null)
            {
                _player.Tap(next);
            }
            else
            {
                // With nothing to tap, the space key moves a running conversation on.
                _player.Press(Key.Space);
            }

            return false;
        }, seconds: 60, "the slideshow");
        Assert.Equal(ending, _player.Endings.selectedEnd);
    }

    [Fact]
    public void TheInstallersLineComesUpOnlyForTheUninstallsFirstPart()
    {
        var (uninstall, line) = (main.instance.uninstallControllerComponent, main.Require("firstdayinstalling"));
        _player.Uninstall();

        // The line belongs to the first animation state only and has to be off as soon as the
        // second begins. Its own active flag is read, so a hidden parent cannot stand in for it.
        _player.WaitUntil(() => uninstall.animationInstall.IsIn("uninstall"));
        Assert.True(line.IsOwnActive);
        _player.WaitUntil(() => uninstall.animationInstall.IsIn("uninstall2"));
        Assert.False(line.IsOwnActive);
    }

    private static moveScreen ViewSwitch => main.Get<moveScreen>("moveController");

    /// <summary>
    /// Stops in the middle of the chosen moment: call in progress, conversation at the door begun,
    /// or summary on screen and still untapped.
    /// </summary>
    private void Begin(string moment)
    {
        switch (moment)
        {
            case "call":
                _player.SkipTo(0, 10);
                _player.Happen("""{ "type": "phoneCall", "id": "offer" }""", "nightBaker");
                _player.Tap("phoneObjectManager");
                _player.WaitUntil(() => _player.CanTap("tplphoneOption"));
                break;
            case "doorstep":
                _player.SkipTo(0, 10);
                _player.Happen("""
                    {"type": "knockDoor", "image": "Cartero", "conversation": {"1": {"text": "Parcel.|Sign here.", "texts": [{"text": "Thanks"}]}}}
                    """);
                _player.AnswerDoor();
                _player.WaitUntil(() => _player.Doorstep.conversationActive);
                break;
            default:
                _player.JumpToDay(1, 23);
                // An empty queue keeps visitors and calls of the night from disturbing the
                // summary.
                main.instance.events.emptyQueue();
                _player.SkipTo(2, 9);
                _player.WaitUntil(() => main.IsShown("Summary") && !main.instance.endingDay
                    && main.instance.blackScreenInterfaceComponent.getAlphaState() >= 1);
                break;
        }
    }

    /// <summary>
    /// Starts from two warnings, so that the one added is the third and brings the expulsion.
    /// </summary>
    private static void LoseThreeCameras()
    {
        main.instance.totalClubWarnings = 2;
        main.instance.addClubWarning();
    }

    /// <summary>
    /// Evaluated when enumerated, so each call reads the dots of the slideshow that is up at the
    /// time.
    /// </summary>
    private IEnumerable<string> FrameIds() => _player.Dots.Select(dot => dot.id);

    private void TakeRoadTo(string ending)
    {
        switch (ending)
        {
            case "evaluationPreFbi" or "evaluationPostFbi":
                // The count that drops the player depends on the stage: 8 cameras on day 5 before
                // the FBI, 15 on day 10 after it.
                _player.FaceCount(day: main.instance.fbi ? 10 : 5, cameras: main.instance.fbi ? 15 : 8);
                _player.DismissClubNotice();
                break;
            case "failuresPreFbi" or "failuresPostFbi":
                // The expulsion is meant to find the player in the room, away from the desk where
                // the notice is read.
                _player.GoToRoom();
                LoseThreeCameras();
                _player.DismissClubNotice();
                break;
            case "healthPreFbi" or "healthPostFbi":
                // The negative amount empties the food bar here, as a positive one fills it. With
                // health gone too, the collapse follows.
                _player.Happen("""{ "type": "reduceHunger", "q": -100 }, { "type": "addHealth", "q": -100 }""");
                break;
            case "landlordPreFbi" or "landlordPostFbi":
                MissTheRent();
                break;
            case "uninstallPostFbi":
                _player.Uninstall();
                _player.DismissClubNotice();
                _player.ReceiveVisitor();
                break;
            case "gardenSnatcher":
                _player.Happen("""{ "type": "finalPlanta" }""");
                _player.FaceCount(day: main.LastDay, cameras: 1);
                break;
            // Points and karma decide between the three finales. Ten points give finalMalo even
            // with karma 20; eleven give finalRegular with karma 0 and finalBueno with 20.
            case "finalMalo": Finish(points: 10, karma: 20); break;
            case "finalRegular": Finish(points: 11, karma: 0); break;
            case "finalBueno":
                Finish(points: 11, karma: 20);
                // Only the good finale puts a prize popup before the slideshow, and it has to be
                // closed first.
                _player.TapWhenReady("prizeHolderPopupCloseInfo");
                break;
            default:
                // The remaining three endings all follow an uninstall without the FBI, told apart
                // by two variables. Neither is set for evaluationPreChatAmiga, only the first for
                // evaluationPreDesaparicionAmiga, and both for evaluationPostDesaparicionAmiga.
                main.instance.setVar("empty_chatmigo1", ending != "evaluationPreChatAmiga");
                main.instance.setVar("empty_chatmigo3", ending == "evaluationPostDesaparicionAmiga");
                _player.Uninstall();
                break;
        }
    }

    private void Finish(int points, int karma)
    {
        main.points = points;
        // Karma is enabled before it is modified, in one batch, and the points must be in place
        // before the last day's count.
        _player.Happen($$"""{ "type": "enableKarma" }, { "type": "modifyKarma", "q": {{karma}} }""");
        _player.FaceCount(day: main.LastDay, cameras: 25);
        _player.DismissClubNotice();
        _player.ReceiveVisitor();
    }

    private void MissTheRent()
    {
        // The rent is missed on three days in a row, 2 to 4, because nobody opens when the
        // landlady's visit comes.
        for (var day = 2; day <= 4; day++)
        {
            _player.JumpToDay(day, 12);
            // Her record is taken out, the queue emptied and the record put back, so that she is
            // the only visitor of the afternoon. Single fails if she is not due exactly once.
            var visit = _player.Queued("knockDoor").Single(record => record.Text("image") == "Casera");
            main.instance.events.emptyQueue();
            main.instance.events.addFutureEvent(visit);
            _player.SkipTo(day, 16);
            _player.WaitUntil(_player.Door.isBusy);
            // Either she gives up and the door is free again, or the door opens without the
            // player. Both end the wait for that day.
            _player.WaitUntil(() => !_player.Door.isBusy() || _player.Door.open);
        }

        _player.WaitUntil(() => _player.Sees("Sergeant Bloom"), seconds: 180);
        _player.TapWhenReady("doorOptions");
    }

    /// <summary>
    /// Starts the absence at noon on day 0 and returns without waiting for the curtain; callers
    /// that need the player gone wait for it themselves.
    /// </summary>
    private void SetOutFor(string absence)
    {
        _player.SkipTo(0, 12);
        switch (absence)
        {
            case "sleep": _player.GoToBed(hours: 5); break;
            case "market": _player.OrderFood("market", "fridgeOrderFruits"); break;
            default:
                _player.GoToRoom();
                // Chosen by its id rather than its place in the list, so the case does not depend
                // on how the jobs are ordered.
                _player.Tap(Scene.FindAll<workInterface>().First(card => card.getWorkId() == "leaflets").Object);
                _player.Tap("workInfoAccept");
                break;
        }
    }

    private void LeaveSlideshow(bool hasClosingText)
    {
        // The way out is offered at the end of the slideshow, so the last frame is chosen
        // directly.
        _player.Tap(_player.Dots[^1].Object);
        Assert.True(_player.Sees("How it began"));
        _player.Tap(hasClosingText ? "endingBackShowEndText" : "endingBack");
        if (hasClosingText)
        {
            // The closing text needs time to come up before it is checked and then dismissed by a
            // tap.
            _player.Wait(6);
            Assert.True(_player.Sees("Camera 26"));
            _player.TapAt(Vector2.Zero);
        }

        _player.WaitUntil(() => !main.IsGameScene && _player.CanTap("menuMainOption3"));
    }

    /// <summary>
    /// Expects the main menu, where LeaveSlideshow ends, and returns once the introduction is over
    /// and the game can be played.
    /// </summary>
    private void StartNewGame()
    {
        _player.Tap("menuMainOption3");
        _player.Tap("menuNewOption1");
        _player.WaitUntil(() => main.IsGameScene);
        _player.PassIntroduction();
    }
}
