/*
 * Checks how hunger, sleep and health change with time, food, rest and collapse, and how the
 * icons, the blur and the eyelids show it. The tests set the static values of the needs directly,
 * let simulated frames run, and then read both the values and the scene. Each test opens its own
 * player, since some need another difficulty or language, and disposes of it at the end. Several
 * tests let a fit or collapse meet something else, such as a job's result, the pause menu or a
 * visitor, to pin down which one waits.
 */
namespace Onlooker.Tests;

public sealed class NeedsTests
{
    private static bedController Bed => main.instance.bedControllerComponent;

    private static SceneObject View => main.Require("MainCamera");

    /// <summary>
    /// Easy mode takes 0.65 of the normal loss: 3 becomes 1.95 and 4 becomes 2.6.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 4)]
    [InlineData(true, 1.95, 2.6)]
    public void AnHourAwakeCostsFoodAndSleep(bool easy, float hungerLost, float sleepLost)
    {
        using var player = Player.NewGame(new Options { Easy = easy });
        var (hunger, sleep) = (HungerController.hunger, SleepController.sleep);

        PassHours(player, 1);

        // The tolerance absorbs the last frame, which may run a little past the full hour.
        Assert.Equal(hungerLost, hunger - HungerController.hunger, tolerance: 0.15);
        Assert.Equal(sleepLost, sleep - SleepController.sleep, tolerance: 0.15);
        Assert.Equal(100, HealthController.health);
    }

    [Fact]
    public void FoodCountsOnceTheBarHasBlinkedAndTheIconShowsTheChange()
    {
        using var player = Player.NewGame();
        HungerController.hunger = 50;

        // Despite its name, reduceHunger with a positive amount fills the bar. Right after the
        // event the old value still stands; later both amounts have counted, 50 + 12 + 8 = 70,
        // less what is lost meanwhile.
        player.Happen("""{"type": "reduceHunger", "q": 12}, {"type": "reduceHunger", "q": 8}""");
        Assert.InRange(HungerController.hunger, 49, 50);
        player.Wait(1.5f);

        Assert.InRange(HungerController.hunger, 69, 70);
        // Both amounts are already in the bar while the icon still announces the first one. The
        // icon itself is invisible as long as the text takes its place.
        Assert.Equal("+12", player.Read("iconoPollo/changeText"));
        Assert.Equal(0, main.Get<Renderer>("iconoPollo").Alpha);
        player.Wait(2);
        Assert.Equal(1, main.Get<Renderer>("iconoPollo").Alpha);
    }

    [Fact]
    public void ChangesOfMoneyWaitTheirTurn()
    {
        using var player = Player.NewGame();
        var indicator = main.Get<SleepFeedback>("iconoDinero");
        var shown = new List<string>();
        // Collects the text of each frame. Distinct keeps the order of first appearance, so the
        // comparison below proves the order of the three changes as well as their wording.
        player.AfterFrame = () => shown.Add(indicator.text.Text);

        // All three arrive in the same frame and must be shown one after another instead of
        // overwriting each other. Zero takes the minus sign: only a gain is written with a plus.
        Array.ForEach([40, -7, 0], indicator.modify);
        player.WaitUntil(() => !indicator.isExecuting(), seconds: 5.5f);

        Assert.Equal(["+$40", "-$7", "-$0"], shown.Distinct());
    }

    /// <summary>
    /// Samples the change at 0.4, 1.4 and 2.3 seconds. Text and shadow agree at the first and last;
    /// between them the text is opaque, and the shadow over the money stops at half.
    /// </summary>
    [Theory]
    [InlineData("iconoPollo", 1)]
    [InlineData("iconoDinero", 0.5)]
    public void AChangesShadowRisesWithItExceptOverTheBalance(string icon, float shadowWhileItStands)
    {
        using var player = Player.NewGame();
        var indicator = main.Get<SleepFeedback>(icon);
        indicator.modify(12);

        player.Wait(0.4f);
        Assert.Equal(indicator.text.Alpha, indicator.textShadow.Alpha, tolerance: 0.01f);
        player.Wait(1);
        Assert.Equal((1, shadowWhileItStands), (indicator.text.Alpha, indicator.textShadow.Alpha));
        player.Wait(0.9f);
        Assert.Equal(indicator.text.Alpha, indicator.textShadow.Alpha, tolerance: 0.01f);
    }

    [Fact]
    public void StarvationMakesTheHeartBeatAndEndsTheGame()
    {
        using var player = Player.NewGame();
        // Longer frames get through the slow loss of health in fewer steps.
        player.FrameTime = 0.1f;
        (HungerController.hunger, HealthController.health) = (0, 3);

        // The heartbeat has to be heard while some health is left; only afterwards does the game
        // end.
        player.WaitUntil(() => main.Get<SoundSource>("hearthImage").IsPlaying, seconds: 10);
        Assert.Equal("Critical", main.Get<HealthController>("healthContainer").getHealtString());
        player.WaitUntil(() => main.endingGame, seconds: 200);

        Assert.Equal(0, HealthController.health);
    }

    [Fact]
    public void ACollapseOnComingHomeWaitsForTheJobsResultThatTheDoorHid()
    {
        using var player = Player.NewGame();
        // The collapse has to happen while the player is out at work, so the needs are emptied
        // only after the job was accepted.
        TakeTheFirstJobAtNoon(player);
        (HungerController.hunger, HealthController.health) = (0, 0);

        player.WaitUntil(() => !main.instance.worksControllerComponent.isWorking && main.instance.playerAvailable());
        // The result card can be covered by the door, so the check begins once the door has
        // closed.
        player.WaitUntil(() => !player.Door.open, seconds: 10);
        player.Wait(1);
        // The game-over panel reaches height 0 when it is in place, so any other height shows that
        // it still waits for the card to be closed.
        Assert.NotEqual(0, main.Require("hungryGameOver").Y);

        player.TapWhenReady("workFeedbackClose", seconds: 5);
        player.WaitUntil(() => main.endingGame, seconds: 10);
    }

    [Fact]
    public void ALossDuringTheLastHeartbeatsIsStillShown()
    {
        using var player = Player.NewGame();
        // Low enough to start the heartbeat and high enough to survive the loss of one that
        // follows.
        HealthController.health = 9;
        player.WaitUntil(main.Get<HearthController>("hearthImage").isExecuting, seconds: 10);

        player.Happen("""{"type": "addHealth", "q": -1}""");

        player.WaitUntil(() => player.Sees("-1"), seconds: 3);
        // The heart has to beat again after the loss was shown, so the announcement interrupts the
        // warning without ending it.
        player.WaitUntil(main.Get<HearthController>("hearthImage").isExecuting, seconds: 5);
    }

    /// <summary>
    /// English writes a plain hyphen and Chinese the longer minus sign; the two look alike but are
    /// different characters.
    /// </summary>
    [Theory]
    [InlineData("en", "-50%")]
    [InlineData("ch", "−50%")]
    public void AnOffersMarkTakesItsLanguagesMinus(string language, string shown)
    {
        using var player = Player.NewGame(new Options { Language = language });
        var mark = main.instance.fridgeControllerComponent.Market.Rows[0].offer;
        mark.setOffer(offerInterface.HalfPrice);
        Assert.Equal(shown, mark.Get<TextRenderer>().Text);
    }

    [Theory]
    [InlineData("en", "5 hours", "1 hour", "8 hours")]
    [InlineData("ko", "5시간", "1시간", "8시간")]
    [InlineData("ch", "5小时", "1小时", "8小时")]
    public void TheBedOffersOneToEightHours(string language, string start, string fewest, string most)
    {
        using var player = Player.NewGame(new Options { Language = language });
        player.GoToRoom();
        player.Tap("bed");
        Assert.Equal(start, player.Read("bedOptionQuantity"));

        foreach (var (button, limit) in new[] { ("bedOptionLess", fewest), ("bedOptionMore", most) })
        {
            // Nine taps overshoot on purpose. From 5 down to 1 takes four and from 1 up to 8 takes
            // seven; the remaining taps must leave the limit as it is.
            Enumerable.Repeat(button, 9).ToList().ForEach(player.Tap);
            Assert.Equal(limit, player.Read("bedOptionQuantity"));
        }
    }

    [Fact]
    public void ASleepThatIsSavedEndsAtItsHourWithItsGain()
    {
        using var player = Player.NewGame();
        SleepController.sleep = 40;
        player.GoToBed(hours: 4);
        player.WaitUntil(() => main.hour == 11);

        // Without resuming, the loaded game stops at its summary, which lets the test see that the
        // sleeper is still asleep before time goes on.
        player.SaveAndReload(resume: false);
        Assert.True(Bed.isSleeping);
        player.TapWhenReady("Summary");
        player.WaitUntil(() => !Bed.isSleeping);

        Assert.Equal(13, main.hour);
        // Four hours at 9.5 each lift 40 to 78. Sleeping from 9 until 13 must give this total
        // although the game was reloaded at 11.
        Assert.Equal(40 + 4 * 9.5f, SleepController.sleep, tolerance: 1.5);
        player.WaitUntil(main.instance.playerAvailable, seconds: 10);
    }

    [Fact]
    public void ASleepPastNineEndsInTheDaysSummary()
    {
        using var player = Player.NewGame();
        player.SkipTo(day: 1, hour: 7);

        // Three hours from 7 cross the change of day at 9, so the summary comes in the middle of
        // the sleep and the player still wakes at 10.
        player.GoToBed(hours: 3);
        player.BeginDay();

        Assert.Equal(10, main.hour);
        Assert.True(main.instance.playerAvailable() && main.IsShown("mouse"));
    }

    [Fact]
    public void TirednessBlursTheViewForAFewSeconds()
    {
        using var player = Player.NewGame();
        var blur = View.Get<BlurEffect>();

        SleepController.sleep = 30;

        // The fit starts by itself once sleep is low, and both its beginning and its end have a
        // time limit.
        player.WaitUntil(() => blur is { Enabled: true, Size: 3 }, seconds: 2);
        player.WaitUntil(() => !blur.Enabled, seconds: 2.5f);
    }

    /// <summary>The result of a job is no reason to refuse a fit: the card waits under the blur until it is closed.</summary>
    [Fact]
    public void TirednessMayBlurTheResultOfAJobWhichWaitsToBeRead()
    {
        using var player = Player.NewGame();
        TakeTheFirstJobAtNoon(player);
        SleepController.sleep = 30;
        var blur = View.Get<BlurEffect>();

        // The card has to be there before the blur, otherwise the test would not show that a fit
        // may start over it.
        player.WaitUntil(() => player.CanTap("workFeedbackClose"));
        player.WaitUntil(() => blur.Enabled, seconds: 4);
        player.WaitUntil(() => !blur.Enabled, seconds: 3);

        Assert.True(player.CanTap("workFeedbackClose"));
        player.Tap("workFeedbackClose");
    }

    [Fact]
    public void PassingOutEndsInBedAndLeavesTheViewAsItWas()
    {
        using var player = Player.NewGame();
        player.SkipTo(day: 0, hour: 12);

        main.Get<TiredEffectManager>("parpados").setTired("veryHigh");
        // Catches the fall in progress, with the upper eyelid coming down and the view sinking,
        // before the bed takes over.
        player.WaitUntil(() => main.Require("parpadoSuperior").LocalY < 0 && View.Y < -15, seconds: 8);
        player.WaitUntil(() => Bed.isSleeping, seconds: 2);
        player.WaitUntil(main.instance.playerAvailable);

        // Passing out at 12 costs four hours.
        Assert.Equal(16, main.hour);
        // The fall moves the view and the eyelid, so both have to be back at their resting places,
        // or the player would go on with a tilted or covered screen.
        Assert.Equal((0, 0, 138), (View.Y, View.Turn, main.Require("parpadoSuperior").Y));
        Assert.False(main.instance.ignoreSpeed || View.Get<BlurEffect>().Enabled);
    }

    [Fact]
    public void AFitWaitsBehindThePauseMenu()
    {
        using var player = Player.NewGame();
        main.Get<TiredEffectManager>("parpados").setTired("high");
        // Lets the fit get under way before the menu opens over it.
        player.Wait(1.5f);

        main.instance.showMenu();
        player.Wait(6);

        // The menu stops time, and a fit that carried on underneath could set it going again.
        Assert.Equal(0, main.TimeScale);
    }

    [Fact]
    public void PoliceWhoBreakInOnACollapseWakeTheSleeperAndFreeTheClock()
    {
        using var player = Player.NewGame();
        player.SkipTo(day: 0, hour: 12);
        main.Get<TiredEffectManager>("parpados").setTired("veryHigh");
        player.WaitUntil(() => Bed.isSleeping);

        // The knock comes while the player sleeps off the collapse, so waking must also undo what
        // the collapse did to the clock and the view.
        player.Happen("""{"type": "knockDoor", "image": "Policia", "conversation": {"1": {"text": "Up you get."}}}""");
        player.WaitUntil(() => player.Sees("Up you get"), seconds: 5);

        Assert.False(Bed.isSleeping || main.instance.ignoreSpeed);
        // Time stands still during the conversation at the door, which is why the scale is 0 here
        // although the sleep is over.
        Assert.Equal((0, 0), (main.TimeScale, View.Y));
        Assert.Empty(player.Queued("knockDoor"));
    }

    /// <summary>
    /// Expects a new game still before noon on day 0, and leaves the player on the way to work.
    /// </summary>
    private static void TakeTheFirstJobAtNoon(Player player)
    {
        player.GoToRoom();
        player.SkipTo(0, 12);
        player.Tap(main.instance.worksControllerComponent.worksList.Children[0]);
        player.Tap("workInfoAccept");
    }

    private static void PassHours(Player player, float hours)
    {
        // Game time is counted in units of hourConstant for each hour, so the target is computed
        // before the frames begin. The longer frame time stays set for the rest of the test.
        var until = main.time + hours * main.hourConstant;
        player.FrameTime = 0.1f;
        player.WaitUntil(() => main.time >= until, seconds: 200);
    }
}
