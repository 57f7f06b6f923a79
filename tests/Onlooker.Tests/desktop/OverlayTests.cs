/*
 * Checks what lies over the game's view: the black curtain with its caption and picture, the
 * turning of the view between desk and room, and the blocker behind pop-ups. The curtain is driven
 * directly through toBlack and toWhite while AfterFrame gathers modes or pictures that may last
 * just a few frames. View and pop-ups are worked with drags, taps and keys, as a player would. The
 * blocker holds a count, so each block needs its own unblock before the view is free again.
 */
namespace Onlooker.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    private static blackScreenInterface Curtain => main.instance.blackScreenInterfaceComponent;

    private static popUpBlockUI Blocker => main.Get<popUpBlockUI>("popUpBlock");

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("work", "Working…", true)]
    [InlineData("buy", "Shopping…", true)]
    [InlineData("sleep", "Sleeping…", false)]
    [InlineData("peole", "?????", false)]
    public void TheCurtainRisesWithItsCaptionAndLiftsAllItShowed(string kind, string caption, bool leavesTheFlat)
    {
        // The mode changes while the curtain rises, so it is collected on each frame; looking at
        // the end would miss a sound that has already passed.
        var modes = new HashSet<string>();
        _player.AfterFrame = () => modes.Add(Curtain.getMode());
        Curtain.toBlack(kind);
        Curtain.Object.MoveTo(0, 0);
        _player.WaitUntil(() => Curtain.getAlphaState() >= 1, seconds: 5);

        Assert.Equal(caption, _player.Read("blackScreenText"));
        Assert.Equal(leavesTheFlat, modes.Contains("waitSoundExit1"));
        Assert.False(main.instance.playerAvailable());

        Curtain.toWhite();
        _player.Wait(0.5f);
        // Half a second into the lift, the picture of "peole" fades along with the background,
        // while for the other kinds it is already 0.
        Assert.Equal(kind == "peole" ? Curtain.getBgAlphaState() : 0, Curtain.peole1.Alpha);
        _player.Wait(0.7f);
        // By 1.2 seconds the curtain has left the height 0 to which it was moved above, so it no
        // longer lies over the view.
        Assert.NotEqual(0, Curtain.Object.Y);
        Assert.True(Curtain.getAlphaState() <= 0);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("4")]
    public void TheCurtainShowsThePlayerWithTheFacePicked(string face)
    {
        main.instance.selectedProfile = face;
        var shown = new HashSet<string>();
        _player.AfterFrame = () => shown.Add(Curtain.childSprite.Sprite?.Name ?? "");

        foreach (var kind in (string[])["work", "buy", "sleep", "sick"])
        {
            Curtain.toBlack(kind);
            _player.Wait(2.2f);
        }

        // Four kinds with two pictures each make eight names. The 2.2 seconds given to each kind
        // are enough for both, as the picture swaps once a second.
        Assert.Equal(8, shown.Count(name => name.EndsWith($"Face{face}", StringComparison.Ordinal)));
        Assert.DoesNotContain(shown, name => name.Contains("Face", StringComparison.Ordinal) && !name.EndsWith(face, StringComparison.Ordinal));
    }

    [Fact]
    public void TheCurtainsPictureSwapsAtOnceAndThenAfterEachFullSecondKeepingItsTurnAcrossCurtains()
    {
        // The first step already swaps, to frame 2. After 0.98 seconds more that still stands, and
        // another 0.05 passes the full second and brings frame 1. The turn then carries over:
        // "work" begins with frame 2 and "sick" with frame 1.
        Curtain.toBlack("sleep");
        _player.Step();
        Assert.Equal(PlayerPicture.Faced(Curtain.sleepFrame2.Name), Curtain.childSprite.Sprite?.Name);
        _player.Wait(0.98f);
        Assert.Equal(PlayerPicture.Faced(Curtain.sleepFrame2.Name), Curtain.childSprite.Sprite?.Name);
        _player.Wait(0.05f);
        Assert.Equal(PlayerPicture.Faced(Curtain.sleepFrame1.Name), Curtain.childSprite.Sprite?.Name);

        Curtain.toBlack("work");
        _player.Step();
        Assert.Equal(PlayerPicture.Faced(Curtain.workFrame2.Name), Curtain.childSprite.Sprite?.Name);
        Curtain.toBlack("sick");
        _player.Step();
        Assert.Equal(PlayerPicture.Faced(Curtain.sickFrame1.Name), Curtain.childSprite.Sprite?.Name);
    }

    [Fact]
    public void TheArrowAndADragTurnTheView()
    {
        _player.GoToRoom();
        Assert.True(_player.PointOn("ScreenScrollButton").X < 0);
        // Dragging to the right turns the view left, as if the room were pulled along by the
        // pointer.
        _player.Drag(new Vector2(-100, 110), new Vector2(60, 110));
        _player.Wait(1);
        Assert.Equal("left", main.instance.getDirection());
    }

    [Theory]
    [InlineData("pop-up")]
    [InlineData("cursor")]
    [InlineData("held")]
    public void ABlockerHoldsTheViewUntilItLetsGo(string blocker)
    {
        // Each case gives a function that sets its blocker on true and releases it on false, so
        // one test body serves the three.
        Action<bool> hold = blocker switch
        {
            "pop-up" => on => (on ? Blocker.block : (Action)Blocker.unblock)(),
            "cursor" => on => main.Require("mouse").SetActive(!on),
            _ => on => moveScreen.instance!.userEnabled = !on,
        };
        hold(true);
        _player.Drag(new Vector2(100, 0), new Vector2(-60, 0));
        Assert.Equal("left", main.instance.getDirection());
        Assert.False(main.Get<ScreenScrollButton>("ScreenScrollButton").Active);

        hold(false);
        _player.Drag(new Vector2(100, 0), new Vector2(-60, 0));
        Assert.Equal("right", main.instance.getDirection());
    }

    [Fact]
    public void TheBlockerCountsPopUpsAndIgnoresSpareReleases()
    {
        // A spare release must not take the count below zero. If it did, -1 + 2 - 1 would give 0
        // and the blocker would be open with one pop-up left.
        Blocker.unblock();
        Blocker.block();
        Blocker.block();
        Blocker.unblock();
        Assert.True(Blocker.IsBlocked);
        Blocker.unblock();
        Assert.False(Blocker.IsBlocked);
    }

    [Fact]
    public void APopUpGoesWithATapBesideItOrEscapeAndReturnConfirmsIt()
    {
        _player.SkipTo(0, 22);
        _player.GoToRoom();
        // Both ways out are tried on a newly opened pop-up. Escape must close just that and not
        // open the menu as well.
        foreach (var dismiss in new Action[] { () => _player.TapAt(new Vector2(200, 120)), () => _player.Press(Key.Escape) })
        {
            _player.Tap("bed");
            Assert.True(main.IsShown("bedOptions"));
            dismiss();
            Assert.False(main.IsShown("bedOptions") || Blocker.IsBlocked || main.instance.menuOpen);
        }

        _player.Tap("bed");
        _player.Press(Key.Return);
        _player.WaitUntil(() => Curtain.getAlphaState() >= 1, seconds: 5);
    }
}
