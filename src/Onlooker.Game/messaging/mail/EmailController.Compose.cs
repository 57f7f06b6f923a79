/*
 * Shows a message with the prepared texts that can answer it, and sends the chosen one. writeMail
 * and sendMail differ only in where the choices and captions come from; both end in Compose, which
 * keeps the root and builds a row for each choice. A tap on a row leads to ChooseText, which
 * previews the text and reveals the send button, and SendDraft files the draft and runs the
 * choice's events.
 */
namespace Onlooker.Game;

// The compose view: a message, and the prepared texts with which it can be answered.
public sealed partial class EmailController
{
    private const float ChoiceSpacing = 6;

    public required Template choiceTemplate;

    private JsonTable _composeRoot = [];
    private JsonTable _composeChoice = [];

    /// <summary>Offers the story's mails that the root's "messages" name and allow.</summary>
    public void writeMail(JsonTable rootHash)
    {
        var story = StoryOf(rootHash);
        var choices = main.instance.processConditions(rootHash.LikeList("messages"), story, rootHash.Text("data"))!
            .Tables.Select(entry => EventRun.Entry(story, "emails", entry["mail"].ToText()));
        Compose(rootHash, choices, choice => main.getString(choice["subject"]));
    }

    /// <summary>Offers the root's own "responses".</summary>
    public void sendMail(JsonTable rootHash) =>
        Compose(rootHash, rootHash.LikeList("responses").Tables, choice => choice["text"].ToText());

    public void ChooseText(JsonTable choice)
    {
        _composeChoice = choice;
        ShowDraft(choice);
        Part("emailReplySend").SetActive(true);
    }

    public void SendDraft()
    {
        // Files the texts as they stand on screen, already resolved by getString, rather than the
        // choice's keys.
        addSentMail(new JsonTable { ["subject"] = Draft("Subject").Text, ["email"] = Draft("From").Text, ["text"] = Draft("Mail").Text });
        showSent();
        // Set before the events run, so that they find the message answered.
        _composeRoot["responded"] = true;
        main.instance.events.processEvents(_composeChoice.List("events"), StoryOf(_composeRoot));
    }

    private TextRenderer Draft(string field) => Part("emailReply" + field).Get<TextRenderer>();

    private void ShowDraft(JsonTable mail)
    {
        Draft("Subject").Text = main.getString(mail["subject"]);
        Draft("Mail").Text = main.getString(mail["text"]);
    }

    private void Compose(JsonTable root, IEnumerable<JsonTable> choices, Func<JsonTable, string> caption)
    {
        _composeRoot = root;
        ShowView(replyRef);
        // _composeChoice may still hold a pick from an earlier message. Hiding the button until
        // ChooseText replaces it keeps SendDraft from running the wrong events.
        Part("emailReplySend").SetActive(false);
        Draft("From").Text = main.getString(root["email"]);
        ShowDraft(root);

        var list = Part("emailReplyList");
        main.Discard(list);
        foreach (var (index, choice) in choices.Index())
        {
            var row = choiceTemplate.Instantiate(list);
            // Rows run downwards from the list's origin: index 0 at 0, index 1 at -6, index 2 at
            // -12.
            row.LocalY = -index * ChoiceSpacing;
            row.Get<TextRenderer>().Text = caption(choice);
            row.Get<mailReplyInterface>().data = choice;
        }
    }
}
