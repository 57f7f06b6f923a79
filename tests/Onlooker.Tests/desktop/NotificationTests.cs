/*
 * Checks the notification cards of the desktop: how they stack, what they may cover, when they
 * wait out of sight, and how they ring, blink and run out. Tests queue events with Player.Happen,
 * let some time pass and then measure the cards' bounds against those of windows, icons and texts.
 * A card without a free place is out of sight; the task bar's sign stands for it and a tap on the
 * sign brings it into view. OpenWindow sets up the window for a case, and the two long assertion
 * helpers do the geometry for several tests.
 */
namespace Onlooker.Tests;

public sealed class NotificationTests : IDisposable
{
    private const string Story = "nightBaker";
    /// <summary>
    /// The events are bare objects without a surrounding list, so that several can be joined with
    /// commas in one call of Happen.
    /// </summary>
    private const string Mail = """{ "type": "addEmail", "id": "plain" }""";
    private const string Invitation = """{ "type": "setChat", "id": "gossip", "notRepeatOnCancel": true }""";

    private readonly Player _player = Player.NewGame();

    public NotificationTests() => _player.SkipTo(0, 10);

    /// <summary>
    /// Searches the scene at each use, so a card taken from an earlier result may be destroyed by
    /// now. The order is that of the scene and not of the positions.
    /// </summary>
    private static List<notificationInterface> Cards => main.Require("desktopNotification").GetAllBelow<notificationInterface>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void MailSharesOneCountedCardThatInstallsAndOpensTheMailbox()
    {
        _player.Happen($"{Mail}, {Mail}, {Mail}", Story);
        _player.Wait(1);
        // Three mails raise the number on one card, they do not add cards.
        Assert.Single(Cards);
        Assert.Equal("3", _player.Read("desktopNotificationEntryNumber"));

        _player.Tap(Cards[0].Object.Child("accept")!);
        _player.WaitUntil(() => main.winManager.getForegroundAppName() == "Email", seconds: 4);
        Assert.Empty(Cards);
    }

    [Fact]
    public void ANewCardTakesTheLowestFreeSlot()
    {
        _player.Happen($"{Mail}, {Invitation}", Story);
        _player.Wait(1);
        var top = Cards[0].Object.Y;
        _player.Tap(Cards[0].Object.Child("cancel")!);
        _player.Happen(Mail, Story);

        // Cancelling the mail card frees position 0 while the invitation stays at 1. The next mail
        // takes 0, at the same height as before, although its card comes second in the scene.
        Assert.Equal([("chat", 1), ("email", 0)], Cards.Select(card => (card.type, card.position)));
        Assert.Equal(top, Cards[1].Object.Y);
        // No card was accepted here, yet the mailbox's icon has to turn up.
        _player.WaitUntil(() => _player.CanTap("desktopEmail"), seconds: 4);
    }

    [Fact]
    public void CardsStackDownwardsAndLeaveTheSmallViewTheHeadingsTheTabsAndTheIconsInView()
    {
        _player.Happen("""{ "type": "installApp", "id": "Email" }""");
        _player.Wait(3);
        _player.Tap("desktopEmail");
        main.winManager.openApp("MonitorCameras");
        // A right click on a camera's tile opens the small view, which leaves room for one card of
        // the three.
        _player.RightClick(main.instance.Monitor.Tiles[0].Object);
        _player.Happen($"{Mail}, {Invitation}, {Invitation}", Story);
        _player.Wait(1.5f);
        AssertTheCardsInSightStackDownwardsAndLeaveAllInView(1);

        main.winManager.hideApps(); // with no window in front, they all wait in the middle of the desktop
        _player.Wait(1.5f);
        AssertTheCardsInSightStackDownwardsAndLeaveAllInView(3);
    }

    /// <summary>
    /// Takes the number of cards expected in sight, then checks that they stand one below the other
    /// and overlap neither the named controls nor an icon.
    /// </summary>
    private static void AssertTheCardsInSightStackDownwardsAndLeaveAllInView(int inSight)
    {
        var cards = Cards.Where(card => !card.IsOutOfSight).OrderBy(card => card.position).Select(card => card.Get<SpriteRenderer>().Bounds).ToList();
        Assert.Equal(inSight, cards.Count);
        // Y grows upwards, so the lower edge of a card must lie above the upper edge of the next.
        // Zipping the list with itself less its first card gives the neighbouring pairs: three
        // cards make two.
        Assert.True(cards.Zip(cards.Skip(1)).All(pair => pair.First.Min.Y > pair.Second.Max.Y), "each card lies below the one before");
        string[] keptInView = ["camsSecondarySelectedCam", "windowBar", "MonitorButtonsOptions", "MonitorButtonsBuy", "MonitorButtonsEnd",
            "emailInbox", "emailSent", "emailDeleted"];
        var icons = Scene.FindAll<desktopButton>().Select(icon => icon.Object);
        // Things that are inactive or have no collider are dropped, since which of them exist
        // depends on the open window.
        var areas = keptInView.SelectMany(name => Scene.Named(name)).Concat(icons)
            .Where(thing => thing.IsActive).Select(thing => thing.TryGet<Collider>()?.Bounds).OfType<Rect>().ToList();
        // Without enough areas the check below would pass while comparing next to nothing.
        Assert.True(areas.Count > 3);
        Assert.All(areas, area => Assert.DoesNotContain(cards, card => card.Overlaps(area)));
    }

    [Theory]
    [InlineData("inbox")]
    [InlineData("mail")]
    [InlineData("chat")]
    [InlineData("news")]
    [InlineData("shop")]
    [InlineData("order")]
    [InlineData("bank")]
    [InlineData("calendar")]
    [InlineData("video")]
    [InlineData("grid")]
    [InlineData("small view")]
    public void InFrontOfAWindowTheCardsCoverNoLineAndNoButtonOfIt(string window)
    {
        OpenWindow(window);
        _player.Happen($"{Mail}, {Invitation}", Story);
        _player.Wait(1.5f);

        // Behind the order's dimmed block the shop can be neither read nor used.
        var front = window == "order" ? main.Require("shopPopUp") : main.winManager.getForegroundApp()!.Object;
        AssertTheCardsInSightCoverNothingOf(front);
        // The sign must be lit exactly when at least one card is out of sight, so both directions
        // are tested at once.
        Assert.Equal(Cards.Exists(card => card.IsOutOfSight), Sign.IsActive);
        if (window is "inbox" or "mail")
        {
            _player.Tap(Sign); // the second card stands below the first, beside the list as well
            _player.Wait(1);
            var (first, second) = (Cards.Single(card => !card.IsChat), Cards.Single(card => card.IsChat));
            Assert.False(second.IsOutOfSight);
            Assert.True(second.Get<SpriteRenderer>().Bounds.Max.Y < first.Get<SpriteRenderer>().Bounds.Min.Y, "the second card stands below the first");
            AssertTheCardsInSightCoverNothingOf(front);
        }

        // A resting place may hide texts beneath the cards. Once the cards are gone, those texts
        // have to be drawn again.
        main.Get<desktopNotificationInterface>("desktopNotification").hideAllNotification();
        _player.Step();
        Assert.All(Scene.FindAll<CardsRestPlace>().SelectMany(place => place.hides), text => Assert.True(text.Get<Renderer>().Enabled));
    }

    /// <summary>
    /// Collects the visible texts and the smaller buttons below the given object and fails with the
    /// paths of those that a visible card overlaps. At least one card must be in sight, or nothing
    /// would be tested.
    /// </summary>
    private static void AssertTheCardsInSightCoverNothingOf(SceneObject front)
    {
        var inSight = Cards.Where(card => !card.IsOutOfSight).Select(card => card.Get<SpriteRenderer>().Bounds).ToList();
        Assert.NotEmpty(inSight);
        var ownPanel = main.Require("chatProfile"); // the player's own picture and name, over which the cards wait in the chat
        // Blank or disabled texts cannot be covered, and those directly in the player's own panel
        // are allowed to be.
        var lines = front.GetAllBelow<TextRenderer>().Where(text => text.Enabled && text.Text.Trim() != "" && text.Object.Parent != ownPanel);
        var buttons = front.GetAllBelow<TapTarget>().Where(button => button.Enabled).Select(button => button.TryGet<Collider>())
            .Where(collider => collider is { Enabled: true, Bounds: { Width: < 150, Height: < 100 } }).OfType<Component>();
        var covered = lines.Concat(buttons).Where(thing => inSight.Exists(card => card.Overlaps(BoundsOf(thing)))).ToList();
        Assert.True(covered.Count == 0, $"a card covers {string.Join(", ", covered.Select(thing => thing.Object.Path))}");
    }

    /// <summary>
    /// Takes a collider or a renderer; another kind of component would fail at the cast.
    /// </summary>
    private static Rect BoundsOf(Component thing) => thing is Collider collider ? collider.Bounds : ((Renderer)thing).Bounds;

    /// <summary>
    /// Brings up the window that a case names and fills it with enough content for a card to have
    /// something to cover. Some steps wait for the window to be ready, so the order within a case
    /// matters.
    /// </summary>
    private void OpenWindow(string window)
    {
        switch (window)
        {
            case "inbox" or "mail":
                // Eight mails, so that every row of the list has a subject to cover.
                _player.Happen(string.Join(", ", Enumerable.Repeat("""{ "type": "addEmail", "id": "welcome" }, { "type": "addEmail", "id": "cancelMissionsMail" }""", 4)));
                _player.Happen("""{ "type": "addEmail", "id": "mission" }""", Story);
                main.Get<desktopButton>("desktopEmail").openApp();
                // Both cases fill the same list; "mail" opens its first entry, while "inbox" stays
                // with the list.
                _player.TapWhenReady(window == "mail" ? "emailListEntry1" : "emailInbox");
                break;
            case "chat":
                _player.Happen("""{ "type": "setChat", "id": "teo", "showApp": true }""", Story);
                _player.WaitUntil(() => _player.CanTap("tplchatResponseOption")); // his lines, and the player's answers to choose
                break;
            case "bank" or "calendar" or "video":
                _player.Happen("""{ "type": "addMoney", "q": 35, "concept": "A refund for the wardrobe that came without its doors" }""");
                _player.Happen("""{ "type": "addCalendarEvent", "day": 1, "when": "morning", "text": "misc2_misionCaducidad~" }""");
                main.Get<desktopButton>(window == "video" ? "desktopVideoplayer" : window == "bank" ? "desktopBank" : "desktopCalendar").openApp();
                _player.Wait(2);
                break;
            case "grid" or "small view":
                _player.OpenMonitor();
                // A longer text takes up more room, which makes the grid a stricter case.
                main.Require("MonitorRightMenuOptions/motto").Get<TextRenderer>().Text = "A tagline that is long enough to take two lines";
                if (window == "small view")
                {
                    _player.RightClick(main.instance.Monitor.Tiles[0].Object);
                }

                break;
            case "news":
                _player.Learn("crake");
                _player.Search("crake");
                break;
            // Serves "shop" and "order". The order goes on from the open shop to its pop-up and
            // picks the address, which had to be learnt before the shop was opened.
            default:
                _player.Learn("address");
                _player.OpenShop();
                if (window == "order")
                {
                    _player.Tap("shopItem1/shopItemListBuyButton");
                    _player.Tap("shopPopUpAddressBg");
                    _player.TapWhenReady("diaryWordaddress");
                    _player.Wait(2);
                }

                break;
        }
    }

    [Theory]
    [InlineData("Email")]
    [InlineData("Chat")]
    [InlineData("Browser")]
    [InlineData("room")]
    public void AnInvitationWithNoRoomBesideAMailCardRingsEveryFewSecondsAndRunsOutAfterItsWait(string where)
    {
        main.winManager.openApp(where == "room" ? "Email" : where);
        _player.Wait(1);
        if (where == "room")
        {
            // Email is opened first and the view turned away afterwards, so the cards arrive while
            // the player looks at the room.
            _player.GoToRoom();
        }

        _player.Happen(Mail, Story);
        _player.Step();
        // Counting has to begin before the invitation arrives, or its first ring would be missed.
        var rings = CountRings();
        _player.Happen("""{ "type": "setChat", "id": "gossip", "when": "future" }""", Story); // so that its next try waits in the queue
        _player.WaitUntil(() => Cards.Exists(card => card.IsChat));
        _player.Step();
        var invitation = Cards.Single(card => card.IsChat);
        Assert.True(invitation.IsOutOfSight);
        // In the room the bell sits exactly at the marker on the right. At the desktop it stands
        // left of the sign with a gap of more than 0 and less than 8 units.
        var (bell, sign) = (main.Require("chatNotificationNoise"), Sign.Get<SpriteRenderer>().Bounds);
        Assert.True(where == "room" ? bell.Position.AsVector2() == main.Require("chatNotificationNoiseRight").Position.AsVector2()
            : sign.Min.X - bell.Child("bell")!.Get<SpriteRenderer>().Bounds.Max.X is > 0 and < 8, $"it rings at {bell.Position}");

        // The wait comes from the configuration. One second before its end the invitation must
        // still exist and have rung at least six times; two seconds later, about one past the end,
        // it must be gone.
        var wait = main.genericConfig.Table("notificactionWait")!.Float("chat");
        _player.Wait(wait - 1);
        Assert.False(invitation.IsDestroyed);
        Assert.True(rings() >= 6, $"it rang {rings()} times");
        _player.Wait(2);
        Assert.True(invitation.IsDestroyed, "out of sight, the invitation runs out");
        Assert.Equal(2, Assert.Single(_player.Queued("setChat")).Int("repeatCount")); // and comes again later, on its second try
    }

    [Theory]
    [InlineData("Email")]
    [InlineData("Chat")]
    [InlineData("Browser")]
    public void AClickOnTheTaskBarsSignBringsTheCardsOutOfSightIntoSightWhereTheyCanBeAnswered(string window)
    {
        main.winManager.openApp(window);
        _player.Wait(1);
        _player.Happen($"{Mail}, {Invitation}", Story);
        _player.Wait(1);
        var (mail, invitation) = (Cards.Single(card => !card.IsChat), Cards.Single(card => card.IsChat));
        // Shows that the invitation really is out of reach, so that the later tap proves the
        // sign's effect.
        Assert.False(_player.CanTap(invitation.Object.Child("accept")!));

        _player.Tap(Sign);
        _player.Wait(1);
        var monitor = main.Require("MonitorMask").Get<Mask>().Bounds;
        var card = invitation.Get<SpriteRenderer>().Bounds;
        // Both corners inside the mask mean that the whole card is on the monitor.
        Assert.True(monitor.Contains(card.Min) && monitor.Contains(card.Max), $"the card stands at {card.Min} to {card.Max}");
        Assert.False(card.Overlaps(main.Require("desktopBar").Get<SpriteRenderer>().Bounds), "the card stands over the task bar");
        Assert.False(card.Overlaps(mail.Get<SpriteRenderer>().Bounds));
        Assert.False(Sign.IsActive);
        // Bringing up the second card must leave the first one usable as well.
        Assert.True(_player.CanTap(mail.Object.Child("accept")!));

        _player.Tap(invitation.Object.Child("accept")!);
        _player.WaitUntil(() => main.instance.chatControllerComponent.actives > 0, seconds: 4);
    }

    private static SceneObject Sign => main.Get<desktopNotificationInterface>("desktopNotification").waitingSign;

    /// <summary>Counts from now how often an invitation's ring starts to sound.</summary>
    private Func<int> CountRings()
    {
        // The returned function shares these variables with the frame callback, so each call gives
        // the count so far. Only a change from silent to playing adds one: silent, playing,
        // playing, silent, playing makes two. It occupies the player's AfterFrame, so a test
        // cannot use another callback alongside it.
        var (rings, wasRinging) = (0, false);
        _player.AfterFrame = () =>
        {
            var isRinging = Cards.Find(card => card.IsChat)?.Get<SoundSource>().IsPlaying ?? false;
            rings += isRinging && !wasRinging ? 1 : 0;
            wasRinging = isRinging;
        };
        return () => rings;
    }

    [Fact]
    public void AnInvitationRingsAndRunsOutEvenBehindTheMenu()
    {
        _player.Happen(Invitation, Story);
        _player.Step(2);
        Assert.True(Cards[0].Get<SoundSource>().IsPlaying);

        _player.Press(Key.F10);
        // The invitation has been waiting for a moment already, so this ends a little less than a
        // second before its time is up. The two seconds after that carry it past the end, with the
        // menu still open.
        _player.Wait(main.genericConfig.Table("notificactionWait")!.Float("chat") - 1);
        var card = Assert.Single(Cards);
        _player.Wait(2);
        Assert.True(card.IsDestroyed);
    }

    [Fact]
    public void WaitingMailBlinksAndComesBackSolid()
    {
        _player.Happen(Mail, Story);
        var card = Cards[0].Get<SpriteRenderer>();
        // At 0.05 seconds a frame, the 110 seconds allowed below are up to 2,200 frames, fine
        // enough to catch the card while it is nearly transparent.
        _player.FrameTime = 0.05f;
        _player.WaitUntil(() => card.Alpha < 0.3f, seconds: 110);
        _player.Wait(2);
        // Exactly 1, so a blink that stops halfway through its fade would fail.
        Assert.Equal(1, card.Alpha);
    }
}
