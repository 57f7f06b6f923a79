namespace Onlooker.Tests;

public sealed class NotificationTests : IDisposable
{
    private const string Story = "nightBaker";
    private const string Mail = """{ "type": "addEmail", "id": "plain" }""";
    private const string Invitation = """{ "type": "setChat", "id": "gossip", "notRepeatOnCancel": true }""";

    private readonly Player _player = Player.NewGame();

    public NotificationTests() => _player.SkipTo(0, 10);

    private static List<notificationInterface> Cards => main.Require("desktopNotification").GetAllBelow<notificationInterface>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void MailSharesOneCountedCardThatInstallsAndOpensTheMailbox()
    {
        _player.Happen($"{Mail}, {Mail}, {Mail}", Story);
        _player.Wait(1);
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

        Assert.Equal([("chat", 1), ("email", 0)], Cards.Select(card => (card.type, card.position)));
        Assert.Equal(top, Cards[1].Object.Y);
        _player.WaitUntil(() => _player.CanTap("desktopEmail"), seconds: 4);
    }

    [Fact]
    public void CardsStackDownwardsAndLeaveTheSmallViewTheHeadingsTheTabsAndTheIconsInView()
    {
        _player.Happen("""{ "type": "installApp", "id": "Email" }""");
        _player.Wait(3);
        _player.Tap("desktopEmail");
        main.winManager.openApp("MonitorCameras");
        _player.RightClick(main.instance.Monitor.Tiles[0].Object);
        _player.Happen($"{Mail}, {Invitation}, {Invitation}", Story);
        _player.Wait(1.5f);

        var cards = Cards.OrderBy(card => card.position).Select(card => card.Get<SpriteRenderer>().Bounds).ToList();
        Assert.Equal(3, cards.Count);
        Assert.True(cards[0].Min.Y > cards[1].Max.Y && cards[1].Min.Y > cards[2].Max.Y, "each card lies below the one before");
        string[] keptInView = ["camsSecondarySelectedCam", "windowBar", "MonitorButtonsOptions", "MonitorButtonsBuy", "MonitorButtonsEnd",
            "emailInbox", "emailSent", "emailDeleted"];
        var icons = Scene.FindAll<desktopButton>().Select(icon => icon.Object);
        var areas = keptInView.SelectMany(name => Scene.Named(name)).Concat(icons)
            .Where(thing => thing.IsActive).Select(thing => thing.TryGet<Collider>()?.Bounds).OfType<Rect>().ToList();
        Assert.True(areas.Count > 10);
        Assert.All(areas, area => Assert.DoesNotContain(cards, card => card.Overlaps(area)));
    }

    [Fact]
    public void AnInvitationRingsAndRunsOutEvenBehindTheMenu()
    {
        _player.Happen(Invitation, Story);
        _player.Step(2);
        Assert.True(Cards[0].Get<SoundSource>().IsPlaying);

        _player.Press(Key.F10);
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
        _player.FrameTime = 0.05f;
        _player.WaitUntil(() => card.Alpha < 0.3f, seconds: 110);
        _player.Wait(2);
        Assert.Equal(1, card.Alpha);
    }
}
