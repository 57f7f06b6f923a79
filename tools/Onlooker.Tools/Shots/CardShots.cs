/*
 * Opens one window after another in a single game and pictures each with the same waiting cards.
 * Announce clears old notices, raises a mail and two invitations and takes the picture; a plain
 * album.Add is used where the cards already raised are to stay. The steps share the player, so
 * each closes its windows or the next one does.
 */
namespace Onlooker.Tools;

/// <summary>Where the waiting mail and chat cards stand in each window that a player reads, and beside the watched pictures.</summary>
internal sealed class CardShots : IShots
{
    private const string Story = "nightBaker";

    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options with { Overlays = [] });
        player.SkipTo(day: 0, hour: 10);
        // The chat later asks for a keyword, and "anselm" is the one picked for it.
        player.Happen("""{ "type": "addKeyword", "id": "anselm" }, { "type": "addKeyword", "id": "teo" }""", Story);
        Monitor(album, player);
        Mail(album, player);
        Chat(album, player);
        Browser(album, player);
        Tools(album, player);
    }

    private static void Monitor(Album album, Player player)
    {
        player.OpenMonitor();
        Announce(album, "cards-grid", player);
        player.RightClick(main.instance.Monitor.Tiles[0].Object);
        Announce(album, "cards-grid-small-view", player);
        // The right click has put the first tile in the small view, so watching another one shows
        // two views at once.
        player.Watch(1);
        Announce(album, "cards-watched-two-views", player);
        // One invitation more, on top of the three cards from Announce. Announce would clear them,
        // so this picture and the next are added directly.
        player.Happen("""{ "type": "setChat", "id": "teo" }""", Story);
        player.Wait(0.5f);
        album.Add("cards-ringing-out-of-sight", player);
        player.Tap("cardsWaiting");
        player.Wait(1);
        album.Add("cards-brought-into-sight", player);
        // Closes the small view first, to picture the cards beside the large one alone.
        player.Tap("camsSecondarySelectedCamClose");
        Announce(album, "cards-watched", player);
        player.Tap("camsSelectedCamClose");
    }

    private static void Mail(Album album, Player player)
    {
        // Two mails repeated to six, which with the mission mail and the one from Announce makes a
        // list of eight.
        string[] mails = ["welcome", "cancelMissionsMail", "welcome", "cancelMissionsMail", "welcome", "cancelMissionsMail"];
        // With two dollar signs single braces are plain JSON, and only the doubled ones are filled
        // in.
        player.Happen(string.Join(", ", mails.Select(mail => $$"""{ "type": "addEmail", "id": "{{mail}}" }""")));
        player.Happen("""{ "type": "addEmail", "id": "mission" }""", Story);
        main.Get<desktopButton>("desktopEmail").openApp();
        player.Wait(1);
        Announce(album, "cards-mail", player);
        player.Tap("cardsWaiting");
        player.Wait(1);
        album.Add("cards-mail-brought-into-sight", player);
        player.TapWhenReady("emailListEntry2");
        Announce(album, "cards-mail-open", player);
        main.winManager.closeApp("Email");
    }

    /// <summary>
    /// Plays the chat to its end, so that the cards are pictured beside a full conversation.
    /// </summary>
    private static void Chat(Album album, Player player)
    {
        var chat = main.instance.chatControllerComponent;
        // Removes the invitations left by the earlier pictures, so that only the one raised next
        // is there to open.
        Clear();
        player.Happen("""{ "type": "setChat", "id": "teo", "showApp": true }""", Story);
        player.WaitUntil(() => player.CanTap("tplchatResponseOption"));
        // Takes the last option. The wait before it matters, since an empty list would throw here.
        player.Tap(chat.Object.GetAllBelow<chatOptionClick>()[^1].Object);
        player.WaitUntil(() => player.CanTap("chatGenericResponse"), seconds: 120);
        player.PickInDiary(Story, "anselm");
        player.Tap("chatOverConfirm");
        // The talk goes on by itself after the answer; the picture waits until no chat is active.
        player.WaitUntil(() => chat.actives == 0, seconds: 120);
        Announce(album, "cards-chat", player);
        main.winManager.closeApp("Chat");
    }

    private static void Browser(Album album, Player player)
    {
        Clear();
        player.Learn("crake");
        player.Search("crake");
        Announce(album, "cards-browser-news", player);
        player.Learn("address");
        main.winManager.closeApps();
        // Takes away the cards of the news picture before the shop is opened and tapped.
        Clear();
        player.OpenShop();
        Announce(album, "cards-shop", player);
        player.Tap("shopItem1/shopItemListBuyButton");
        player.Tap("shopPopUpAddressBg");
        player.TapWhenReady("diaryWordaddress");
        player.Wait(3);
        Announce(album, "cards-shop-order", player);
    }

    private static void Tools(Album album, Player player)
    {
        main.winManager.closeApps();
        // Gives the bank one sum received and one spent, and the line after gives the calendar an
        // entry, so that neither window lacks content.
        player.Happen("""{ "type": "addMoney", "q": 35, "concept": "job_stairs~" }, { "type": "addMoney", "q": -20, "concept": "misc2_casera~" }""");
        player.Happen("""{ "type": "addCalendarEvent", "day": 1, "when": "morning", "text": "misc2_misionCaducidad~" }""");
        foreach (var (window, name) in new[] { ("Bank", "cards-bank"), ("Calendar", "cards-calendar"), ("Videoplayer", "cards-video") })
        {
            main.Get<desktopButton>("desktop" + window).openApp();
            player.Wait(3);
            Announce(album, name, player);
            // Closed before the next round, so that each picture holds one of these windows only.
            main.winManager.closeApp(window);
        }
    }

    /// <summary>Pictures a mail and two invitations, newly come.</summary>
    private static void Announce(Album album, string name, Player player)
    {
        // Without this the cards of the picture before would add to these three.
        Clear();
        player.Happen("""{ "type": "addEmail", "id": "welcome" }""");
        player.Happen("""{ "type": "setChat", "id": "teo" }, { "type": "setChat", "id": "teo" }""", Story);
        player.Wait(1.5f);
        player.Step(MonitorCamerasController.CameraCountsOnScreen);
        album.Add(name, player);
    }

    private static void Clear()
    {
        // Hiding removes the notices on show; the queue is emptied too, or events still waiting
        // there could raise new ones.
        main.Get<desktopNotificationInterface>("desktopNotification").hideAllNotification();
        main.instance.events.emptyQueue();
    }
}
