namespace Onlooker.Game;

/// <summary>One card of the notification stack: it slides in, calls for attention, and is accepted, dismissed or timed out.</summary>
public sealed partial class notificationInterface : Component
{
    private const float SlideFromX = 0.8f;
    private const float SlideSeconds = 0.5f;

    public required SoundClip emailSound;
    public required SoundClip chatSound;
    public required Vector3 TargetPosition;
    public required SpriteRenderer picture;
    public required locationText caption;
    public required TextRenderer number;
    public required SceneObject numberBackground;

    /// <summary>The side of the square into which a contact's picture is fitted.</summary>
    [Length]
    public required float pictureSize;

    private JsonTable _invitation = [];
    private float _age;
    private float _timeInSight; // which its slide follows
    private float _dismissTime;

    public string type { get; private set; } = "";

    /// <summary>The card's slot in the stack.</summary>
    public int position { get; private set; }

    public bool IsChat => type == "chat";

    /// <summary>
    /// Set while no place is left for the card where the cards wait. It rings beside the task bar's sign, and runs out, as it would
    /// in sight, and slides in when it comes into sight.
    /// </summary>
    public bool IsOutOfSight { get; internal set; }

    /// <summary>The player has asked to see the card, which then takes a place even over what the cards otherwise leave clear.</summary>
    internal bool IsBroughtIntoSight { get; set; }

    private storyController Story => (storyController)_invitation["sc"]!;

    private string ChatId => (string)_invitation["id"]!;

    private SoundSource Sound => Get<SoundSource>();

    public void init(string entryType, JsonTable? expand, int slot)
    {
        (type, _invitation, position) = (entryType, expand ?? [], slot);
        _dismissTime = main.genericConfig.Table("notificactionWait")![type].ToFloat();
        Object.LocalX = SlideFromX;
        Sound.Clip = IsChat ? chatSound : emailSound;
        caption.setText(IsChat ? "desktop_newChat~" : "desktop_newMail~");
        updateNumber(0);
        if (IsChat)
        {
            ShowContact();
        }
        else
        {
            Sound.Play();
        }
    }

    /// <summary>The badge counts from two up.</summary>
    public void updateNumber(int n)
    {
        number.Text = Numbers.Text(n);
        number.Object.SetActive(n > 1);
        numberBackground.SetActive(n > 1);
    }

    public void accept()
    {
        main.Get<diaryController>("diaryObject").hide();
        Leave();
        if (IsChat)
        {
            main.Get<desktopButton>("desktopChat").openApp();
            main.Get<ChatController>("Chat").startChat(ChatId, Story);
        }
        else
        {
            main.Get<desktopButton>("desktopEmail").openApp();
            main.Get<EmailController>("Email").showIncoming();
        }
    }

    /// <summary>The player turns the card down, which some invitations take as final.</summary>
    public void clickDismiss()
    {
        if (_invitation.Is("notRepeatOnCancel"))
        {
            _invitation["canceled"] = true;
        }

        dismiss();
    }

    public void dismiss()
    {
        Leave();
        if (IsChat)
        {
            main.Get<ChatController>("Chat").dismissChat(_invitation, Story);
        }
        else
        {
            main.Get<installAppInterface>("desktopEmail").install(); // or the mail could never be read
        }
    }

    /// <summary>The invitation as a save keeps it in the queue, so that after a load its card waits again.</summary>
    internal JsonTable InvitationToSave() => EventTimes.DueAgainNow(_invitation);

    /// <summary>Frees the slot at once, for a card that comes later in the same frame.</summary>
    internal void Leave()
    {
        Object.SetActive(false);
        Object.Destroy();
    }

    protected override void OnUpdate()
    {
        // An invitation runs out even while the game stands still, in sight or out of it.
        var delta = Time.Scale == 0 ? main.instance.getUnscaledDelta() : myTime.deltaTime;
        _age += delta;
        _timeInSight = IsOutOfSight ? 0 : _timeInSight + delta;
        Object.LocalX = Easing.Spring(SlideFromX, TargetPosition.X, _timeInSight / SlideSeconds);
        if (!IsChat)
        {
            Blink();
        }
        else if (_age > _dismissTime)
        {
            dismiss();
        }
        else
        {
            ring();
        }
    }

    private void ShowContact()
    {
        var story = Story.getStoryData();
        var contact = story.Table("chats")!.Table(ChatId)!.Table("1")!.LikeString("config")!;
        if (main.loadImage(story.Table("chatConfig")!.Table(contact)!.LikeString("image")!) is { } face)
        {
            picture.Sprite = face;
            var scale = pictureSize / Math.Max(picture.LocalBounds.Width, picture.LocalBounds.Height);
            picture.Object.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
