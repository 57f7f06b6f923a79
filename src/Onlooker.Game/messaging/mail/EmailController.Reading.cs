/*
 * Shows a single mail and lets the player delete it. openMail keeps the mail in openedMail, on
 * which removeMail and the reply code later act, then marks it read and fills in its texts and
 * buttons. Deleting goes through a confirmation and ends back in the inbox.
 */
namespace Onlooker.Game;

// Reading a mail, and deleting it.
public sealed partial class EmailController
{
    /// <summary>The height of the pager's handle on the first page.</summary>
    public float ScrollintervalStartPos = 36;

    private JsonTable openedMail = [];

    public void openMail(JsonTable mail)
    {
        if (IsScrolling)
        {
            return;
        }

        openedMail = mail;
        ShowView(openRef);
        // Runs the mail's "onOpen" events before anything is drawn, so changes they make to the
        // mail show in the texts and buttons below.
        MarkRead(mail);

        var values = Placeholders(mail);
        Part("emailOpenFrom").Get<TextController>().setText(mail["email"].ToText(), null);
        Part("emailOpenSubject").Get<TextController>().setText(mail["subject"].ToText(), StoryOf(mail), values);
        Part("emailOpenText").Get<TextController>().setText(mail["text"].ToText(), StoryOf(mail), values);
        ShowFirstPage(Part("emailOpenText"));

        keywordCallbakHover(null);
        // A mail without "reply" shows neither button. One withdrawn by cancelMission has both
        // flags set and shows the done one.
        Part("emailResponseButton").SetActive(mail.Is("reply") && !mail.Is("responded"));
        Part("emailResponseButtonDone").SetActive(mail.Is("reply") && mail.Is("responded"));
        Part("emailOpenResponded").SetActive(false);
    }

    public void showRemove()
    {
        // Activated directly, since ShowView would hide the mail being asked about.
        removeRef.SetActive(true);
        Part("emailRemoveText").Get<TextRenderer>().Text = main.getString("misc2_borrarCorreo~");
    }

    public void hideRemove() => removeRef.SetActive(false);

    public void removeMail()
    {
        main.playSoundFromResources("alpha/Papelera");
        // Taken out before its events run, as they may bring new mail and redraw the list. The
        // unread count needs no change, because opening the mail has settled it.
        receivedMails.Remove(openedMail);
        Run(openedMail, "onDelete");
        showIncoming();
    }

    private void MarkRead(JsonTable mail)
    {
        if (!mail.Is("opened"))
        {
            mail["opened"] = true;
            // Only inbox mails are in the count: with 3 unread, opening a received one leaves 2,
            // while opening a sent one leaves 3.
            updateUnread(unreadMails - (receivedMails.Contains(mail) ? 1 : 0));
            Run(mail, "onOpen");
        }
    }

    private void ShowFirstPage(SceneObject body)
    {
        body.Get<TextRenderer>().Page = 1;
        body.Get<TextController>().setPage(1);

        // Valid only once openMail has set the text, on which the number of pages depends.
        var hasMore = body.Get<TextRenderer>().Layout.Pages.Count > 1;
        Part("pageSlider").LocalY = ScrollintervalStartPos;
        Part("emailRemoveScroll").SetActive(hasMore);
        Part("emailOpenMoreText").SetActive(hasMore);
    }
}
