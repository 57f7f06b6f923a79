/*
 * Plays scripted chats through the simulated interface and checks what they leave behind: bubbles,
 * story variables, the clock and the contact list. xUnit builds a new instance per test, so a case
 * starts from its own game at ten on day 0 and disposes of it afterwards. A test raises a setChat
 * event, directly or through Start, and lets the game run with WaitUntil until a button or state
 * appears. Results are then read through Chat and Bubbles.
 */
namespace Onlooker.Tests;

public sealed class ChatTests : IDisposable
{
    private const string Story = "nightBaker";

    private readonly Player _player = Player.NewGame();

    public ChatTests() => _player.SkipTo(0, 10);

    /// <summary>
    /// Looked up again at each use, so no controller from before SaveAndReload is held on to.
    /// </summary>
    private static ChatController Chat => main.instance.chatControllerComponent;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AnInvitationLeadsThroughOptionsAndAKeywordToTheEnd()
    {
        // Without showApp the chat arrives as a notification, which has to be accepted below. The
        // keyword goes in first because PickInDiary needs an entry to pick later.
        _player.Happen("""{ "type": "addKeyword", "id": "anselm" }, { "type": "setChat", "id": "gossip" }""", Story);
        _player.Wait(1);
        _player.Tap(Scene.FindAll<notificationButtonInterface>().Single(button => button.type == "accept").Object);
        _player.WaitUntil(() => _player.CanTap("tplchatResponseOption"));
        // Taken once the options are up and compared after "Bye": choosing, asking and answering
        // from the diary must cost no game time.
        var time = main.time;

        // The tapped word sits in the text of a bubble, and tapping it has to store it as a
        // keyword of the story.
        _player.TapWord("bicycle");
        Assert.True(main.instance.getStory(Story)!.checkKeyword("bicycle"));
        _player.TapWord("Ask me");
        _player.WaitUntil(() => _player.CanTap("chatGenericResponse"));
        _player.PickInDiary(Story, "anselm");
        _player.Tap("chatOverConfirm");
        _player.WaitUntil(() => _player.Sees("Bye"));
        Assert.Equal(time, main.time);

        _player.WaitUntil(() => _player.IsSet("nightBaker_finished"));
        Assert.Contains(Bubbles(), line => line.StartsWith("It was Anselm", StringComparison.Ordinal));
        Assert.Equal(1, main.instance.getVarInt("work_starts"));
        _player.GoToRoom();
    }

    [Fact]
    public void TheHistorySurvivesALoadAndFollowsTheLanguage()
    {
        Start("gossip");
        _player.WaitUntil(() => Chat.actives == 0, seconds: 90);
        var history = Bubbles();
        // Just the last two bubbles are pinned, so the course of the chat before them is free to
        // differ.
        Assert.Equal(["any time", "Bye."], history[^2..]);

        _player.SaveAndReload();
        // The lists are compared whole, so a lost, doubled or reordered bubble fails here.
        Assert.Equal(history, Bubbles());

        main.instance.lang.change("de");
        _player.Step(2);
        // The two texts show both cases: "any time" turns into "jederzeit", while "Bye." reads the
        // same in both languages.
        Assert.Equal(["jederzeit", "Bye."], Bubbles()[^2..]);
    }

    [Fact]
    public void SilenceGivesTheGenericAnswerEvenIfTheDiaryWasClosed()
    {
        Start("gossip");
        _player.WaitUntil(() => _player.CanTap("tplchatResponseOption"));
        _player.TapWord("Ask me");
        var diary = main.Get<diaryController>("diaryObject");
        _player.WaitUntil(() => diary.diaryOpen);
        // Closing the diary does not get out of the question: one frame later it must be open
        // again, and the generic answer still comes within 31 seconds.
        diary.hide();
        _player.Step();
        Assert.True(diary.diaryOpen);
        _player.WaitUntil(() => Bubbles().Contains("No idea."), seconds: 31);
    }

    [Fact]
    public void AConversationGoesOnWhileALaterOneHasTheWindow()
    {
        Start("gossip");
        _player.Happen("""{ "type": "setChat", "id": "junoHello", "showApp": true }""");
        // The later chat covers this one, so the search has to include inactive objects. Single
        // also proves that gossip was started once.
        var gossip = Chat.Object.GetAllBelow<ChatConversation>(includeInactive: true).Single(chat => chat.getChatId() == "gossip");

        _player.WaitUntil(() => gossip.Object.GetAllBelow<ChatBubble>(includeInactive: true).Any(), seconds: 10);
        Assert.Equal("junoHello", Chat.getCurrenChat()?.getChatId());

        // Once the later one ends, the one that still runs is current again: the skip key and the preview's buttons serve it.
        _player.WaitUntil(() => _player.CanTap("tplchatResponseOption"), seconds: 20);
        _player.Wait(1);
        _player.TapWord("legal");
        // Two conversations run until junoHello ends, which brings the count from 2 to 1. The
        // survivor must be the very object found above, not a new one with the same id.
        _player.WaitUntil(() => Chat.actives == 1, seconds: 30);
        Assert.Same(gossip, Chat.getCurrenChat());
    }

    [Theory]
    [InlineData("costly")]
    [InlineData("monologue")]
    public void AChatThatCannotGoOnGivesTheGameBack(string id)
    {
        Start(id);
        // Starting the same chat twice must not leave a second conversation that keeps the count
        // above zero.
        Start(id);
        // A count of zero would also hold with no chat at all, so the window has to be visible as
        // well.
        _player.WaitUntil(() => Chat.isVisible() && Chat.actives == 0, seconds: 45);
        _player.Wait(1);
        _player.GoToRoom();
    }

    [Fact]
    public void ARecordingIsSentAsAnAnswer()
    {
        // Recorded before the chat begins, so that the diary has a video to offer as the answer.
        _player.Record();
        Start("footage");
        _player.WaitUntil(() => _player.CanTap("chatEndConversation"));
        _player.PickInDiary(Story, "video");
        _player.Tap("chatOverConfirm");
        _player.WaitUntil(() => _player.Sees("Sending video.."), seconds: 4);
        _player.WaitUntil(() => Chat.actives == 0);
        Assert.Equal(["Show me.", "Look.", "Video sent", "Seen it."], Bubbles());
    }

    [Fact]
    public void AQuestionWithoutAnAnswerInTheDiaryCanBeLeft()
    {
        Start("footage");
        _player.TapWhenReady("chatEndConversation");
        // Checked with no wait after the tap, so leaving has to end the conversation at once.
        Assert.Equal(0, Chat.actives);
    }

    [Fact]
    public void AContactWhoseCaseClosesGoesOnlyAfterTheConversation()
    {
        Start("costly");
        // The case closes while the chat still runs. The contact must outlast the event and be
        // gone as soon as no conversation is active.
        _player.Happen("""{ "type": "endDiary" }""", Story);
        Assert.Single(Chat.chatSelectors.Children);
        _player.WaitUntil(() => Chat.actives == 0, seconds: 45);
        Assert.Empty(Chat.chatSelectors.Children);
    }

    [Fact]
    public void AContactsButtonStartsTheChatOfItsDiaryWordUnlessItIsOffline()
    {
        _player.Happen("""{ "type": "addKeyword", "id": "teo" }""", Story);
        Start("monologue");
        // The same button is tapped at 18:30 and at 21:30. The first tap may start nothing and has
        // to show "offline"; the second starts the chat "teo".
        _player.SkipTo(0, 18.5f);
        _player.TapWhenReady("tplchatSelectorChatIcon");
        Assert.Equal((0, true), (Chat.actives, _player.Sees("offline")));

        _player.SkipTo(0, 21.5f);
        _player.Tap("tplchatSelectorChatIcon");
        Assert.Equal("teo", Chat.getCurrenChat()?.getChatId());
    }

    [Fact]
    public void AnInvitationTurnedDownForGoodCountsAsMissed()
    {
        // With notRepeatOnCancel a single refusal is final, so the variable for a missed chat is
        // set right after the tap.
        _player.Happen("""{ "type": "setChat", "id": "gossip", "notRepeatOnCancel": true }""", Story);
        _player.Wait(1);
        _player.Tap(Scene.FindAll<notificationButtonInterface>().Single(button => button.type == "cancel").Object);
        Assert.True(_player.IsSet("nightBaker_ignored"));
    }

    /// <summary>
    /// Hidden bubbles are included, so a history that is out of sight can still be compared. The
    /// order is the one in which GetAllBelow finds them.
    /// </summary>
    private static List<string> Bubbles() =>
        [.. Chat.Object.GetAllBelow<ChatBubble>(includeInactive: true).Select(bubble => bubble.chatText.cleanText)];

    /// <summary>
    /// The two dollar signs let single braces stand for JSON, while the doubled ones insert the id.
    /// </summary>
    private void Start(string id) => _player.Happen($$"""{ "type": "setChat", "id": "{{id}}", "showApp": true }""", Story);
}
