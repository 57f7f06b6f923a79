namespace Onlooker.Game;

/// <summary>The stack of cards that announce mail and chat invitations. All unread mail shares one card.</summary>
public sealed partial class desktopNotificationInterface : Component
{
    /// <summary>Every card after the tenth lies here.</summary>
    private const int OverflowSlot = 10;

    public float VerticalStep = -0.72f;
    public required Template entryTemplate;

    private List<notificationInterface> Entries => Object.GetAllBelow<notificationInterface>();

    private notificationInterface? MailEntry => Entries.Find(entry => !entry.IsChat);

    public bool checkIfChat() => Entries.Exists(entry => entry.IsChat);

    public void notify(string type, bool sound) => notify(type, null, sound);

    /// <summary>Announces an "email", or a "chat" together with the event that asks for it.</summary>
    public void notify(string type, JsonTable? expand = null, bool forceSound = false)
    {
        if (type != "email")
        {
            AddEntry(type, expand);
            return;
        }

        if (!main.isInitFromSaving && !main.endingGame && (forceSound || main.instance.playerAvailable()))
        {
            main.playSound("emailNotificationNoise");
        }

        updateUnreadMails(MailEntry ?? AddEntry(type, expand));
    }

    public void hideEmailNotification() => MailEntry?.dismiss();

    /// <summary>The invitations that wait on cards, in sight or out of it, which a save keeps among the queue's records.</summary>
    public IEnumerable<JsonTable> InvitationsToSave() => Entries.Where(entry => entry.IsChat).Select(entry => entry.InvitationToSave());

    /// <summary>Clears the cards away without answering them.</summary>
    public void hideAllNotification() => Entries.ForEach(entry => entry.Leave());

    private static void updateUnreadMails(notificationInterface entry) =>
        entry.updateNumber(main.Get<EmailController>("Email").getUnread());

    private notificationInterface AddEntry(string type, JsonTable? expand)
    {
        var slot = Enumerable.Range(0, OverflowSlot).Except(Entries.Select(entry => entry.position)).FirstOrDefault(OverflowSlot);
        var added = entryTemplate.Instantiate(Object).Get<notificationInterface>();
        added.Object.LocalY = slot * VerticalStep;
        added.init(type, expand, slot);
        Arrange(); // so that its first ring already sounds where it waits
        return added;
    }
}
