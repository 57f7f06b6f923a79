/*
 * Follows one story through the telephone, the chat and the mail, in one game. The order carries
 * meaning: the name given on the telephone leads to the closing of the case, Chat ends by waiting
 * for that, and Mail then answers the mission in the closed case. Answers are picked in the diary,
 * so each word is added before it is needed.
 */
namespace Onlooker.Tools;

internal sealed class MessagingShots : IShots
{
    /// <summary>
    /// The story that the events belong to; it is also the key to its controller and to its words
    /// in the diary.
    /// </summary>
    private const string Story = "nightBaker";

    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options);
        player.SkipTo(day: 0, hour: 10);
        // Given up front because "anselm" is picked twice later, in the chat and in the reply to
        // the mission.
        player.Happen("""{ "type": "addKeyword", "id": "anselm" }, { "type": "addKeyword", "id": "teo" }""", Story);
        Telephone(album, player);
        Chat(album, player);
        Mail(album, player);
    }

    private static void Telephone(Album album, Player player)
    {
        var phone = main.instance.phoneControllerComponent;
        player.Happen("""{ "type": "phoneCall", "id": "inesCall" }""", Story);
        player.Wait(0.3f);
        album.Add("phone-ringing", player);
        player.Tap("phoneObjectManager");
        player.WaitUntil(() => player.CanTap("tplphoneOption"));
        album.Add("phone-options", player);
        player.Tap("tplphoneOption");
        player.Wait(2);
        album.Add("phone-answer", player);
        // The first call must be over before the next one is placed.
        player.WaitUntil(() => !phone.isActive);

        // The word comes with the call, so that it can be picked once the diary opens.
        player.Happen("""{ "type": "addKeyword", "id": "takerAnselm" }, { "type": "callTo", "id": "crake" }""", Story);
        album.Add("phone-calling", player);
        player.WaitUntil(() => player.CanTap("tplphoneOption"));
        // The word is looked up as a text of the game, so the tap finds it in whichever language
        // the walk runs. Tapping it opens the diary, which the next line waits for.
        player.TapWord(main.getString("nightBaker_cName~"));
        player.WaitUntil(() => main.Get<diaryController>("diaryObject").diaryOpen);
        player.PickInDiary(Story, "takerAnselm");
        album.Add("phone-keyword", player);
        player.Tap("phoneTemporalResponse");
        player.WaitUntil(() => !phone.isActive);
    }

    private static void Chat(Album album, Player player)
    {
        var chat = main.instance.chatControllerComponent;
        player.Happen("""{ "type": "setChat", "id": "teo", "showApp": true }""", Story);
        player.WaitUntil(() => player.CanTap("tplchatResponseOption"));
        album.Add("chat-options", player);
        // Takes the last of the options on offer; the wait above makes sure that there is at least
        // one.
        player.Tap(chat.Object.GetAllBelow<chatOptionClick>()[^1].Object);
        // The typing text is there only for a while, so the picture is taken as soon as it is
        // found.
        player.WaitUntil(() => Scene.Find("chatTextWritting") != null);
        album.Add("chat-typing", player);
        player.WaitUntil(() => player.CanTap("chatGenericResponse"));
        player.Wait(2);
        album.Add("chat-question", player);
        player.PickInDiary(Story, "anselm");
        album.Add("chat-preview", player);
        player.Tap("chatOverConfirm");
        // The chat has to run out before the clock is moved to 18:30 for the offline picture.
        player.WaitUntil(() => chat.actives == 0);
        AwaitClosedCase(player);
        player.SkipTo(day: 0, hour: 18.5f);
        album.Add("chat-offline", player);
    }

    /// <summary>
    /// The name given on the telephone closes the case once the scene that it starts has been played, later where its lines are
    /// longer. The mission is answered in the closed case, and no stamp stands over the pictures on the way.
    /// </summary>
    private static void AwaitClosedCase(Player player)
    {
        var (story, stamps) = (main.storiesControllers[Story], main.Require("storyNotificationesContainer"));
        // Both must hold: the case may be closed while its stamp still hangs over the screen.
        player.WaitUntil(() => !story.IsCaseOpen && stamps.Children.Count == 0, seconds: 300);
        // The wait differs in length from language to language and uses up random draws, so they
        // are set afresh, as after a picture.
        player.DrawAfresh();
    }

    private static void Mail(Album album, Player player)
    {
        player.Happen("""{ "type": "addEmail", "id": "cancelMissionsMail" }, { "type": "addEmail", "id": "welcome" }""");
        // The mission belongs to the story, unlike the two mails above. The list entries below are
        // tapped by position, so adding or reordering mails changes which one opens.
        player.Happen("""{ "type": "addEmail", "id": "mission" }""", Story);
        main.Get<desktopButton>("desktopEmail").openApp();
        player.TapWhenReady("emailListEntry2");
        album.Add("mail-long", player);
        player.Tap("emailRemoveButton");
        album.Add("mail-delete", player);
        player.Tap("emailRemoveClose");
        player.Tap("emailBackButton");
        album.Add("mail-inbox", player);
        player.Tap("emailListEntry1");
        album.Add("mail-mission", player);
        player.Tap("emailResponseButton");
        player.Wait(1);
        album.Add("mail-picking", player);
        player.PickInDiary(Story, "anselm");
        player.Wait(1);
        album.Add("mail-confirm", player);
        player.Tap("emailReplyOk");
        album.Add("mail-sent", player);
    }
}
