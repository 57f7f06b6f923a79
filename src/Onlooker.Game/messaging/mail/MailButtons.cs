namespace Onlooker.Game;

/// <summary>A control of the mail window.</summary>
public abstract class MailButton : TapTarget
{
    protected static EmailController Email => main.Get<EmailController>("Email");
}

/// <summary>Shows a folder: "incoming", "sent" or "deleted".</summary>
public sealed class emailInterfaceButton : MailButton
{
    public required string action;

    protected override void OnTap()
    {
        switch (action)
        {
            case "incoming": Email.showIncoming(); break;
            case "sent": Email.showSent(); break;
            case "deleted": Email.showDeleted(); break;
        }
    }
}

/// <summary>Goes back from an open mail to the inbox.</summary>
public sealed class mailBackButtonInterface : MailButton
{
    protected override void OnTap()
    {
        main.playSound("clickSound");
        Email.showIncoming();
    }
}

/// <summary>A button under an open mail: "reply" or "remove".</summary>
public sealed class mailresponseButton : MailButton
{
    public required string type;

    protected override void OnTap()
    {
        switch (type)
        {
            case "reply": Email.responseClicked(); break;
            case "remove": Email.showRemove(); break;
        }
    }
}

/// <summary>A button of the delete pop-up: "remove" or "close".</summary>
public sealed class removeEmailButtonInterface : MailButton
{
    public required string type;

    protected override void OnTap()
    {
        switch (type)
        {
            case "remove": Email.removeMail(); break;
            case "close": Email.hideRemove(); break;
        }
    }
}

/// <summary>A button of the answer's pop-ups: "send", "cancel" or "close".</summary>
public sealed class replyEmailButtonInterface : MailButton
{
    public required string type;

    protected override void OnTap()
    {
        main.playSound("clickSound");
        switch (type)
        {
            case "send": Email.sendResponse(); break;
            case "cancel": Email.cancelResponse(); break;
            case "close": Email.closeResponse(); break;
        }
    }
}

/// <summary>The mark at the foot of a page that says that the mail goes on.</summary>
public sealed class emailReadMoreInterface : TapTarget
{
    public required scrollControllerInterface pager;

    protected override void OnTap() => pager.move();
}
