namespace Onlooker.Game;

/// <summary>A row of the mail list. Unread mails are bold.</summary>
public sealed class emailClick : MailButton
{
    private JsonTable? mailData;

    /// <summary>Without a mail the row is blank and takes no taps.</summary>
    public void Show(JsonTable? mail, JsonTable? placeholders, int? daysLeft)
    {
        mailData = mail;
        Get<BoxCollider>().Enabled = mail != null;
        var status = mail?.Is("reply") != true ? "none" : mail.Is("responded") ? "responded" : "pending";
        Cell("Status").Get<emailStatusInterface>().setStatus(status);

        foreach (var text in Object.Children.Select(cell => cell.TryGet<TextRenderer>()).OfType<TextRenderer>())
        {
            text.Style = mail?.Is("opened") == true ? TextStyle.Plain : TextStyle.Bold;
        }

        Cell("Subject").Get<TextController>().setText(mail?.Text("subject") ?? "", null, placeholders);
        Cell("From").Get<TextController>().setText(mail?.Text("email") ?? "", null, placeholders);
        Cell("Date").Get<TextRenderer>().Text = mail == null ? "" : daysLeft is { } days ? Numbers.Text(days) : "-";
    }

    protected override void OnTap()
    {
        if (mailData != null)
        {
            main.playSound("clickSound");
            Email.openMail(mailData);
        }
    }

    private SceneObject Cell(string name) => Object.Child("emailListEntry" + name)!;
}

/// <summary>The mark on a mail that can be answered: "pending", "responded" or "none".</summary>
public sealed class emailStatusInterface : Component
{
    public required Sprite pending;
    public required Sprite responded;

    public void setStatus(string status) => Get<SpriteRenderer>().Sprite = status switch
    {
        "pending" => pending,
        "responded" => responded,
        "none" => null,
        _ => Get<SpriteRenderer>().Sprite,
    };
}
