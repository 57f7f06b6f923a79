/*
 * Pictures places where one thing may cover another. The two loading scenes come first, each with
 * a player of its own that is gone before the next starts. The rest share one game and build on
 * each other: Cards leaves the monitor open, Caption selects a camera and waits for a word,
 * FlyingKeyword taps that word, and BottomLine speaks on the same camera.
 */
namespace Onlooker.Tools;

/// <summary>Where things overlap in the first days: the cards over the windows, captions, diary icons, a keyword in flight.</summary>
internal sealed class CoverShots : IShots
{
    public void Take(Album album)
    {
        LoadingCard(album);
        LoadedAtNight(album);
        using var player = Player.NewGame(album.Options with { Overlays = [] });
        player.AfterFrame = main.instance.events.emptyQueue; // nobody is to knock or ring meanwhile
        main.Get<desktopNotificationInterface>("desktopNotification").hideAllNotification();
        Cards(album, player);
        Caption(album, player);
        FlyingKeyword(album, player);
        BottomLine(album, player);
        player.Learn("crake", "teo", "ines");
        player.OpenDiary();
        album.Add("cover-diary-icons", player);
    }

    private static void Cards(Album album, Player player)
    {
        player.Happen("""{ "type": "installApp", "id": "Email" }, { "type": "installApp", "id": "Chat" }""");
        player.Wait(3);
        // Mail is opened first and the monitor over it, so that mail can be brought to the front
        // later under the same three cards.
        player.Tap("desktopEmail");
        main.winManager.openApp("MonitorCameras");
        player.Wait(1);
        player.RightClick(main.instance.Monitor.Tiles[0].Object);
        player.Wait(1);
        player.Happen("""{ "type": "addEmail", "id": "welcome" }""");
        player.Happen("""{ "type": "setChat", "id": "teo" }""", Player.FirstStory);
        player.Happen("""{ "type": "setChat", "id": "teo" }""", Player.FirstStory);
        player.Wait(1.5f);
        player.Step(MonitorCamerasController.CameraCountsOnScreen);
        album.Add("cover-three-cards", player);
        main.winManager.setForeground("Email");
        player.Wait(0.5f);
        album.Add("cover-three-cards-over-mail", player);
        // Clears the cards and the mail window away, leaving the monitor for Caption.
        main.Get<desktopNotificationInterface>("desktopNotification").hideAllNotification();
        main.winManager.closeApp("Email");
    }

    private static void Caption(Album album, Player player)
    {
        player.Watch(0);
        // Waits for a word that can be tapped, not just for any caption, because FlyingKeyword
        // takes the first such word without checking.
        player.WaitUntil(() => player.Tappable<TextControllerWordInterface>().Any(), seconds: 600);
        album.Add("cover-caption", player);
    }

    private static void FlyingKeyword(Album album, Player player)
    {
        player.Tap(player.Tappable<TextControllerWordInterface>().First().Object);
        // With the four steps in each round, the pictures fall 32, 36, 40 and 44 steps after the
        // tap.
        player.Step(28);
        for (var frame = 0; frame < 4; frame++)
        {
            player.Step(4);
            album.Add($"cover-flying-keyword-{frame}", player);
        }

        // Lets the flight end before the next picture.
        player.Wait(2);
    }

    /// <summary>A line said at the bottom of the picture, where the second camera is offered.</summary>
    private static void BottomLine(Album album, Player player)
    {
        // Set since Caption watched the first tile; without a selected camera this would fail.
        var camera = main.selectedCamera!;
        var mark = camera.Child("crake")!.Child("fullPosition")!;
        // Kept so that the mark can be put back after the picture; it is lowered only to bring the
        // line to the bottom.
        var height = mark.LocalY;
        mark.LocalY = -40;
        main.addText("nightBaker_count3~", camera, "crake");
        player.Step();
        album.Add("cover-bottom-line", player);
        mark.LocalY = height;
        main.clearText();
    }

    /// <summary>The loading card of a later game, halfway through turning its heading over.</summary>
    private static void LoadingCard(Album album)
    {
        using var player = Player.Launch(album.Options);
        // Has to be set before the new game is chosen, so that the card is that of a later game.
        Preferences.Set("gameGenerated", 1);
        player.Tap("menuMainOption3");
        player.Tap("menuNewOption1");
        player.Wait(2.5f);
        album.Add("cover-loading-card", player);
        player.Wait(1);
        album.Add("cover-loading-card-turned", player);
    }

    /// <summary>A game quit after midnight and continued: the day in play greets the player, and the next one begins at nine.</summary>
    private static void LoadedAtNight(Album album)
    {
        using var player = Player.NewGame(album.Options with { Overlays = [] });
        player.SkipTo(day: 1, hour: 9);
        player.BeginDay();
        // 0.84 of an hour is about ten to one at night, so the game is saved after midnight.
        player.SkipTo(day: 2, hour: 0.84f);
        player.SaveAndReload(resume: false);
        // Waits for the black screen to be fully opaque as well, since the summary may be shown
        // while it is still fading in.
        player.WaitUntil(() => main.IsShown("Summary") && main.instance.blackScreenInterfaceComponent.getAlphaState() >= 1);
        player.Wait(1);
        album.Add("cover-loaded-at-night", player);
        player.BeginDay();
        // About three minutes before nine, so that the wait below sees the day change by itself.
        player.SkipTo(day: 2, hour: 8.95f);
        player.WaitUntil(() => main.IsShown("Summary") && main.status == "summary" && main.hour == 9);
        player.Wait(2);
        album.Add("cover-loaded-at-night-morning", player);
    }
}
