/*
 * Pictures the monitor in three games: the terms before first use, a wall of four cameras with its
 * menus, and a wall of eleven that needs a second screen. Each CameraWall is declared before the
 * player that it starts, so the player is disposed first. Pictures of the grid go through Add,
 * which draws extra frames; the others go to the album directly.
 */
namespace Onlooker.Tools;

internal sealed class MonitorShots : IShots
{
    public void Take(Album album)
    {
        Terms(album);
        Watching(album);
        using var wall = new CameraWall(cameras: 11);
        using var player = wall.NewGame(album.Options);
        player.Happen("""{ "type": "setVar", "name": "go", "value": "true" }""", "porch11");
        player.OpenMonitor();
        player.RightClick(main.instance.Monitor.Tiles[0].Object);
        player.Wait(1);
        Add(album, "monitor-nine", player);
        // Eleven cameras do not fit on one screen, so moving down shows the rest.
        player.Tap("MoveDown");
        Add(album, "monitor-second-screen", player);
    }

    /// <summary>Only what is drawn is rendered, so the tiles need a few drawn frames to get their pictures.</summary>
    private static void Add(Album album, string name, Player player)
    {
        player.Step(MonitorCamerasController.CameraCountsOnScreen);
        album.Add(name, player);
    }

    private static void Terms(Album album)
    {
        using var player = Player.Empty(album.Options);
        player.Enter("MainScene");
        player.WaitUntil(() => player.CanTap("MonitorAgreementNext"));
        // Three pages are left with the Next button, giving terms-1 to terms-3; the fourth picture
        // shows what follows the acceptance.
        for (var page = 1; page <= 3; page++)
        {
            player.Wait(1);
            album.Add($"terms-{page}", player);
            player.Tap("MonitorAgreementNext");
        }

        player.Tap("MonitorAgreementAcept");
        album.Add("terms-4", player);
    }

    private static void Watching(Album album)
    {
        using var wall = new CameraWall(cameras: 4);
        using var player = wall.NewGame(album.Options);
        player.OpenMonitor();
        // The indicator is hovered only once it has some activity to report.
        player.WaitUntil(() => main.instance.Monitor.CameraActivityIndicator.HasActivity);
        player.Hover("CameraActivityIndicator");
        Add(album, "monitor-grid", player);
        player.Watch(0);
        // A text that is not empty means that someone is speaking, so the picture includes a line
        // of talk.
        player.WaitUntil(() => main.instance.Monitor.textCamera.Get<TextRenderer>().Text != "");
        player.Wait(0.5f);
        player.MoveTo(player.PointInView("letter"));
        album.Add("monitor-main-view", player);
        Menu(album, player);
    }

    private static void Menu(Album album, Player player)
    {
        // Enough money has to be there before the first tap, since the steps below buy add-ons and
        // a camera.
        player.SetMoney(200);
        player.Tap("MonitorRightMenuRec");
        album.Add("monitor-add-on", player);
        player.Tap("MonitorRightMenuPopupOkButton");
        player.Tap("lockCamBuy");
        album.Add("monitor-second-camera", player);
        player.Tap("MonitorLeftMenuPopupOkButton");
        player.Tap("MonitorButtonsBuy");
        player.Tap("MonitorRightMenuOkButton");
        album.Add("monitor-buy", player);
        player.Tap("MonitorLeftMenuPopupOkButton");
        player.Wait(1);
        Add(album, "monitor-bought", player);

        main.instance.MonitorRightMenuLevelImage.setLevel(2);
        // Night vision needs the dark, so the clock goes to 23:00 before it is bought.
        player.SkipTo(day: 0, hour: 23);
        player.Tap("MonitorButtonsOptions");
        player.RightClick(main.instance.Monitor.Tiles[0].Object);
        player.Watch(1);
        // The first tap offers the add-on and the popup's button buys it; only the second tap
        // switches it on.
        player.Tap("MonitorRightMenuNight");
        player.Tap("MonitorRightMenuPopupOkButton");
        player.Tap("MonitorRightMenuNight");
        player.Wait(0.5f);
        album.Add("monitor-night-vision", player);
        player.Tap("MonitorRightMenuRec");
        player.Tap("MonitorButtonsEnd");
        player.Tap("MonitorEndCheckbox");
        album.Add("monitor-end-page", player);
    }
}
