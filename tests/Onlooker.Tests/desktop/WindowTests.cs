/*
 * Checks the windows of the in-game desktop: which one is drawn, their buttons in the task bar,
 * the start menu, dragging, scrolling, installing and moving icons. Open starts apps by their
 * icons, and Drawn, Buttons and IsMenuIn read the result from the scene at each use. Windows that
 * are open but not drawn keep their buttons, so the tests compare both lists. Positions are
 * compared with markers in the scene or with the place a thing had before, not with fixed
 * coordinates.
 */
namespace Onlooker.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    /// <summary>
    /// An app counts when it is open and its holder is active; a minimised one fails this test
    /// although it still runs.
    /// </summary>
    private static string[] Drawn =>
        [.. Scene.FindAll<AppController>().Where(app => app.isOpen() && app.Holder.IsActive).Select(app => app.type)];

    private static List<bariconInterface> Buttons => main.Require("desktopBarIconList").GetAllBelow<bariconInterface>();

    /// <summary>
    /// The menu slides, so its place tells whether it is in: right of the monitor's left edge means
    /// that it shows.
    /// </summary>
    private static bool IsMenuIn => main.Require("desktopInfo").X > main.Require("monitorTopLeft").X;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void OneWindowIsDrawnAtATimeAndEachHasItsButton()
    {
        Open("Bank", "Calendar", "MonitorCameras");
        Assert.Equal(["MonitorCameras"], Drawn);
        Assert.Equal([false, false, true], Buttons.Select(button => button.isPressed()));

        _player.Tap(Buttons[0].Object);
        Assert.Equal(["Bank"], Drawn);
        _player.Press(Key.Tab);
        Assert.Equal(["Calendar"], Drawn);

        // Calendar is in front and gets closed. The button after it has to move up into the place
        // remembered here, leaving no gap.
        var lastPlace = Buttons[1].Object.X;
        _player.Tap("closeButton");
        Assert.Equal(["Bank", "MonitorCameras"], Buttons.Select(button => button.type));
        Assert.Equal(lastPlace, Buttons[1].Object.X);
    }

    [Fact]
    public void AMinimisedWindowMakesWayForTheOneBehindAndComesBackByItsButton()
    {
        Open("Bank");
        // Opened directly and not through Open, which uses showDesktop first; Bank has to stay in
        // place behind it.
        main.Get<desktopButton>("desktopCalendar").openApp();
        _player.Tap("minimizeButton");
        Assert.Equal(["Bank"], Drawn);

        // The button of the window in front puts that window away, and the one behind, Calendar,
        // must not come forward in its stead.
        _player.Tap(Buttons[0].Object);
        Assert.Empty(Drawn);
        Assert.DoesNotContain(Buttons, button => button.isPressed());
        _player.Tap(Buttons[1].Object);
        Assert.Equal(["Calendar"], Drawn);
    }

    [Fact]
    public void TheStartButtonClearsTheDesktopAndThenCallsUpAMenuThatLeavesByItself()
    {
        Open("Bank");
        _player.Tap("startButton");
        _player.Wait(1);
        Assert.Empty(Drawn);
        Assert.False(IsMenuIn);

        _player.Tap("startButton");
        // The menu is still in after 4 seconds and gone by 5.2, so it leaves on its own in
        // between.
        _player.Wait(4);
        Assert.True(IsMenuIn);
        _player.Wait(1.2f);
        Assert.False(IsMenuIn);
    }

    [Fact]
    public void ATapOnAWindowBringsItForwardAsItIsAndSendsTheStartMenuAway()
    {
        _player.Happen("""{ "type": "addEmail", "id": "plain" }""", "nightBaker");
        main.Get<desktopButton>("desktopEmail").openApp();
        _player.TapWhenReady("emailListEntry1");
        _player.Tap("Email");
        // The mail that was open is still readable, so the tap brought the window forward without
        // resetting it to its list.
        Assert.True(_player.Sees("Nothing much"));
        _player.Tap("closeButton");

        // The shop is a page of a browser that is not installed yet, so the desktop counts as clear beside it.
        _player.OpenShop();
        _player.Tap("startButton");
        _player.Wait(1);
        Assert.True(IsMenuIn);
        _player.Tap("Browser");
        _player.Wait(0.6f);
        Assert.False(IsMenuIn);
    }

    [Fact]
    public void ADraggedWindowStaysOnTheScreen()
    {
        Open("Bank");
        var bank = main.Require("Bank");
        var (grip, home) = (_player.PointOn("BankBar/windowBar"), bank.Position);

        _player.Drag(grip, grip + new Vector2(-50, -100));
        // The drag went 50 left and 100 down, but only the way down is followed. Rounding to half
        // units absorbs small differences in the pointer's path.
        Assert.Equal(home - new Vector3(0, 100, 0), Vector3.Round(bank.Position * 2) / 2);
        Assert.True(_player.CanTap("desktopMonitorCameras"));

        // Pulls far upwards; the window must stop at the height where it opened.
        _player.Drag(_player.PointOn("BankBar/windowBar"), new Vector2(0, 135));
        Assert.Equal(home.Y, bank.Y, tolerance: 0.01f);
    }

    [Fact]
    public void AWindowScrollsByDragAndByItsBar()
    {
        // Twenty different sums give the bank twenty changes to list, enough to make it scroll.
        for (var money = 1; money <= 20; money++)
        {
            _player.SetMoney(money);
        }

        Open("Bank");
        var slider = main.Require("bankScroll/slider");
        var top = slider.Y;
        // A drag of 30 units scrolls two steps and a tap on the arrow takes one back, so half the
        // slider's distance remains.
        _player.Drag(new Vector2(0, 0), new Vector2(0, 30));
        var twoSteps = top - slider.Y;
        _player.Tap("scrollUp");
        Assert.True(twoSteps > 0);
        Assert.Equal(twoSteps / 2, top - slider.Y, tolerance: 0.01f);

        _player.Drag(new Vector2(slider.X, top), new Vector2(slider.X, top - 80), frames: 30);
        // The list moves in whole steps, so the slider may end up to one step away from the
        // pointer.
        Assert.Equal(top - 80, slider.Y, tolerance: twoSteps / 2);
    }

    [Fact]
    public void DuringACallOnlySpaceCountsAndItFinishesTheLine()
    {
        Open("Bank");
        _player.SkipTo(0, 10);
        _player.Happen("""{ "type": "phoneCall", "id": "inesCall" }""", "nightBaker");
        _player.TapWhenReady("phoneObjectManager");
        _player.WaitUntil(() => IsBeingTyped(shown: 3));

        // Escape would otherwise put the window away; during the call it must do neither that nor
        // disturb the line.
        _player.Press(Key.Escape);
        Assert.Equal(["Bank"], Drawn);
        Assert.True(IsBeingTyped(shown: 3));
        _player.Press(Key.Space);
        Assert.False(IsBeingTyped(shown: 3));

        // True while some text shows at least the given number of characters but not yet its last.
        // A finished line fails the second condition.
        bool IsBeingTyped(int shown) => _player.TextsOnScreen()
            .Any(text => text.MaxVisibleCharacters >= shown && text.MaxVisibleCharacters < text.Layout.Characters.Count);
    }

    [Fact]
    public void EscapeStepsBackThroughViewAndWindowBeforeItOpensTheMenu()
    {
        // Three layers are open one above the other, the camera's view, its window and the
        // desktop. Each Escape may take away just one.
        _player.Watch(0);
        _player.Press(Key.Escape);
        Assert.Null(main.selectedCamera);
        Assert.Equal(["MonitorCameras"], Drawn);

        _player.Press(Key.Escape);
        Assert.Empty(Drawn);
        Assert.False(main.instance.menuOpen);

        _player.Hover("showDesktop");
        _player.Press(Key.Escape);
        _player.MoveTo(Vector2.Zero);
        Assert.True(main.instance.menuOpen);
        // The open menu stops the game's clock.
        Assert.Equal(0, Time.Scale);
        _player.Press(Key.Escape);
        Assert.False(main.instance.menuOpen);
    }

    [Fact]
    public void InstallsTakeTheFreeCellsInTurnAndSurviveASaveInTheMiddle()
    {
        Open("Bank");
        _player.Happen("""{ "type": "installApp", "id": "Shop" }, { "type": "installApp", "id": "Browser" }""");
        _player.Wait(0.5f);
        Assert.Empty(Drawn);
        Assert.False(_player.CanTap("desktopShop"));
        // Half a second in, the bar is partly filled, so the save below really falls in the middle
        // of an install.
        Assert.InRange(main.Get<SpriteRenderer>("installingAppBar").Fill, 0.3f, 0.8f);

        _player.SaveAndReload();

        var (first, shop, browser) = (main.Require("firstCell"), main.Require("desktopShop"), main.Require("desktopBrowser"));
        // Shop takes the last row of the first column, and Browser, with that column full, the top
        // of the next. Cells are therefore filled downwards, column by column.
        Assert.Equal((first.X, main.Require("lastCell").Y), (shop.X, shop.Y));
        Assert.Equal((first.X + main.winManager.initPositionXdiff, first.Y), (browser.X, browser.Y));
        Assert.True(_player.CanTap(shop) && _player.CanTap(browser));
        Assert.Empty(Buttons);
    }

    [Fact]
    public void WhereIconsMayMoveADragTakesAFreeCellAndATakenOneSendsItBack()
    {
        main.Settings.Desktop.EnableIconMovement = true;
        var (bank, step) = (main.Require("desktopBank"), main.winManager.initPositionXdiff);
        var home = bank.Position.AsVector2();

        _player.Drag(home, main.Require("desktopCalendar").Position.AsVector2());
        Assert.Equal(home, bank.Position.AsVector2());
        // 0.6 of a column is nearer to the next cell than to the old one, so the icon snaps to a
        // full step and loses the 5 units of height.
        _player.Drag(home, home + new Vector2(step * 0.6f, 5));
        Assert.Equal(home + new Vector2(step, 0), bank.Position.AsVector2());
        // A drag that ends on an icon must not count as a tap that opens it.
        Assert.Empty(Drawn);
    }

    /// <summary>
    /// Opens the apps in the order given, so the last one ends up in front. The pointer rests on
    /// showDesktop before each tap, because an open window could cover the icon.
    /// </summary>
    private void Open(params string[] types)
    {
        foreach (var type in types)
        {
            _player.Hold("showDesktop", 0.1f);
            _player.Tap("desktop" + type);
        }
    }
}
