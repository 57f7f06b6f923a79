namespace Onlooker.Game;

// Answering a mail with a word from the diary.
public sealed partial class EmailController
{
    /// <summary>The hours by which the payment follows the first consequence of a right answer.</summary>
    private const float PaymentDelay = 0.02f;

    /// <summary>The pop-up that asks for confirmation.</summary>
    public required SceneObject replyMission;

    /// <summary>The club's automatic acknowledgement.</summary>
    public required SceneObject replyMissionCallback;

    public required BoxCollider emailReplyBlock;
    public required SceneObject EmailBarwindowBar;

    private keywordInterface? preselectedMissionWord;
    private string lastResponse = "";

    /// <summary>Keeps the tap that cancelled an answer from closing the diary that it has reopened. The diary clears it.</summary>
    public static bool recentlyClick { get; set; }

    public bool IsBlocked => emailReplyBlock.Enabled;

    /// <summary>The key of the last answer: a keyword's id, or a time as four digits.</summary>
    public string getLastResponse() => lastResponse;

    public void responseClicked()
    {
        main.Require("closeAll").SetActive(true);
        if (StoryOf(openedMail) is { tab: not null } story)
        {
            Diary.setActiveStory(story);
        }
        else
        {
            Diary.hideAllStories();
        }

        EmailBarwindowBar.SetActive(false);
        Diary.setMissionSelectionMode(keywordCallbak, keywordCallbakHover);
        Diary.activateKeywords();
        Diary.hideTabs();
    }

    public void sendResponse()
    {
        if (preselectedMissionWord is not { } word)
        {
            return;
        }

        main.playSound("mailSend");
        CloseConfirmation();
        Answer(openedMail, word.id == "time" ? word.text.Replace(":", "").PadLeft(4, '0') : word.id);

        var notice = openedMail.Is("specialMission") ? "misc2_respuestaAutomaticaMisionEspecial~" : "misc2_respuestaAutomaticaMision~";
        Part("emailReplyNotice").Get<TextRenderer>().Text = main.getString(notice);
        Part("emailOpenResponded").SetActive(true);
        replyMissionCallback.SetActive(true);
        showIncoming();
    }

    /// <summary>Answers a mail with a keyword's id, or a time as four digits, and lets the answer take its course.</summary>
    public void Answer(JsonTable mail, string response)
    {
        Calendar.removeEvent(DeadlineId(mail));
        lastResponse = response;

        // Answered first, so that the answer's own events cannot withdraw or expire the mission.
        mail["responded"] = true;
        main.instance.events.processEvents(Consequences(mail, lastResponse), StoryOf(mail));
    }

    public void cancelResponse()
    {
        CloseConfirmation();
        recentlyClick = true;
        responseClicked();
    }

    /// <summary>Drops an answer that waits for confirmation, because a chat is taking over.</summary>
    public void AbandonResponse()
    {
        if (IsBlocked)
        {
            CloseConfirmation();
        }
    }

    public void closeResponse()
    {
        replyMission.SetActive(false);
        replyMissionCallback.SetActive(false);
    }

    private static JsonList? Consequences(JsonTable mail, string answer)
    {
        if (mail.Table("reply")?.List(answer) is not { } events)
        {
            return mail.Table("reply")?.List("default");
        }

        if (mail.Is("specialMission") || !mail.Is("reward"))
        {
            return events;
        }

        var first = events.FirstOrDefault() as JsonTable ?? [];
        first["reward"] = mail["reward"];
        return [.. events, Payment(mail, first)];
    }

    private static JsonTable Payment(JsonTable mail, JsonTable firstEvent)
    {
        var hours = Numbers.TryParse(firstEvent.LikeString("hour")) ?? 0;
        return new JsonTable
        {
            ["type"] = "addMoney",
            ["when"] = "future",
            ["day"] = firstEvent["day"],
            ["hour"] = "+" + Numbers.Text(hours + PaymentDelay),
            ["q"] = mail["reward"],
            ["concept"] = "misc2_bankMission~",
        };
    }

    private void keywordCallbakHover(keywordInterface? kw) =>
        Part("emailOpenResponse").Get<TextRenderer>().Text =
            kw == null ? "" : $"{main.getString("empty", "112")} {main.getString(kw.text)}";

    private void keywordCallbak(keywordInterface? kw)
    {
        EmailBarwindowBar.SetActive(true);
        if (kw != null)
        {
            showReplyPopUp(kw);
        }
    }

    private void showReplyPopUp(keywordInterface kw)
    {
        preselectedMissionWord = kw;
        replyMission.SetActive(true);
        emailReplyBlock.Enabled = true;
        FullScreen();
        Diary.hide();
        Part("emailReplyQuestion").Get<TextRenderer>().Text =
            $"<b>{main.getString(kw.text)}</b>\n{main.getString("misc2_responderMision~")}";
    }

    private void CloseConfirmation()
    {
        preselectedMissionWord = null;
        replyMission.SetActive(false);
        emailReplyBlock.Enabled = false;
        keywordCallbakHover(null);
    }
}
