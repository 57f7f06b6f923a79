namespace Onlooker.Game;

/// <summary>One of the prepared texts in the compose view.</summary>
public sealed class mailReplyInterface : MailButton
{
    public JsonTable data { get; set; } = [];

    protected override void OnTap() => Email.ChooseText(data);
}

/// <summary>Sends the text that was chosen in the compose view.</summary>
public sealed class sendEmailInterface : MailButton
{
    protected override void OnTap() => Email.SendDraft();
}

/// <summary>Opens the compose view on a message that carries its own responses.</summary>
public sealed class replyMailButtonInterface : MailButton
{
    public JsonTable? data { get; set; }

    protected override void OnTap()
    {
        if (data != null)
        {
            Email.sendMail(data);
        }
    }
}

/// <summary>A box that a tap crosses and clears.</summary>
public sealed class emailCheckbox : TapTarget
{
    public bool selected;

    protected override void OnTap()
    {
        selected = !selected;
        Get<TextRenderer>().Text = selected ? "X" : "";
    }
}

/// <summary>A status marker, which knows the scene's "statusInfo".</summary>
public sealed class StatusInterface : Component
{
    public SceneObject? statusInfoGO { get; private set; }

    protected override void OnStart() => statusInfoGO = main.getObject("statusInfo");
}
