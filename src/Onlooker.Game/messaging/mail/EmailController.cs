namespace Onlooker.Game;

/// <summary>The mail window: the inbox, the sent folder and the unread badge. Mail arrives whether or not it is open.</summary>
public sealed partial class EmailController : AppController, moveScreen.IMoveBlocker
{
    private const int DaysToAnswerMission = 4;

    /// <summary>The achievements for solved missions, each with the count that earns it.</summary>
    private static readonly (int Missions, string Id)[] MissionAchievements = [(3, "L17"), (6, "L18"), (9, "L19")];

    /// <summary>Oldest first.</summary>
    private JsonList receivedMails = [];

    private JsonList sentMails = [];
    private int unreadMails;

    public int getUnread() => unreadMails;

    public void addMail(JsonTable mailOriginal)
    {
        var mail = new JsonTable(mailOriginal) { ["dateAdded"] = main.day, ["scName"] = StoryOf(mailOriginal)?.getStoryId() };
        Announce(mail);
        if (IsMission(mail))
        {
            Calendar.addEvent(main.day + DaysToAnswerMission, "misc2_misionCaducidad~", "morning", showAlert: false, DeadlineId(mail));
            mail["reward"] = main.genericConfig.Table("rewards")!.Int($"random{Rng.Range(1, 3)}");
        }
        else if (mail.Text("mailId") == "missionCorrect")
        {
            ScoreMission(StoryOf(mail));
        }

        Run(mail, "events");
        receivedMails.Add(mail);
        populateList(receivedMails);
    }

    public void addSentMail(JsonTable mail) => sentMails.Add(mail);

    /// <summary>The case has moved on: its open mission counts as answered, and the club says so.</summary>
    public void cancelMission(storyController sc)
    {
        if (Inbox.FirstOrDefault(mail => IsMission(mail) && !mail.Is("responded") && mail.Text("scName") == sc.getStoryId()) is { } mission)
        {
            mission["reply"] = true;
            mission["responded"] = true;
            Calendar.removeEvent(DeadlineId(mission));
            main.instance.events.processEvents([new JsonTable { ["type"] = "addEmail", ["id"] = "cancelMissionsMail" }], sc);
        }
    }

    public JsonTable collectData() => new() { ["receivedMails"] = receivedMails, ["sentMails"] = sentMails, ["unreadMails"] = unreadMails };

    public void setData(JsonTable data)
    {
        receivedMails = data.LikeList("receivedMails");
        sentMails = data.LikeList("sentMails");
        updateUnread(data["unreadMails"]?.ToInt() ?? 0);
        saveEnd();
    }

    public static void cleanMails(JsonTable mail) => mail["storyController"] = null;

    /// <summary>Story objects are not saved: each mail finds its own again by name.</summary>
    public void saveEnd()
    {
        foreach (var mail in Inbox)
        {
            mail["storyController"] = main.instance.getStory(mail["scName"].ToText());
        }
    }

    private static CalendarController Calendar => main.Get<CalendarController>("Calendar");

    private static desktopNotificationInterface Notifications => main.Get<desktopNotificationInterface>("desktopNotification");

    private IEnumerable<JsonTable> Inbox => receivedMails.Tables;

    private static storyController? StoryOf(JsonTable mail) => mail["storyController"] as storyController;

    private static bool IsMission(JsonTable mail) => mail.Text("mailId") == "mission";

    private static string DeadlineId(JsonTable mail) => "mission_" + mail.Text("scName");

    private static void Run(JsonTable mail, string key) => main.instance.events.processEvents(mail.List(key), StoryOf(mail));

    /// <summary>Null for a mail that does not expire.</summary>
    private static int? DaysLeft(JsonTable mail) =>
        mail.Is("caducity") && !mail.Is("responded") ? mail.Int("dateAdded") + mail.Int("caducity") - main.day : null;

    private static void ScoreMission(storyController? story)
    {
        var isSpecial = story?.getStoryData().Table("emails")?.Table("mission")?.Is("specialMission") == true;
        main.correctMissions++;
        main.points += isSpecial ? 2 : 1;
        main.pointsMission += 2;
        foreach (var achievement in MissionAchievements.Where(each => main.correctMissions >= each.Missions))
        {
            SteamVOXIM.setAchievement(achievement.Id);
        }
    }

    private void Announce(JsonTable mail)
    {
        main.playSoundFromResources("Click Mail");
        if (mail.Is("noNotify"))
        {
            mail["opened"] = true;
            return;
        }

        updateUnread(unreadMails + 1);

        // The first card installs the application: without it the mail could not be read.
        if (main.instance.playerAvailable() || !main.Get<installAppInterface>("desktopEmail").IsOnDesktop)
        {
            Notifications.notify("email");
        }
        else if (mail.Text("mailId") == "missionCorrect")
        {
            Notifications.notify("email", true);
        }
    }

    /// <summary>The mail is gone before its events run, since they may bring new mail and with it another look at the list.</summary>
    private void Expire(JsonTable mail)
    {
        var hasConsequences = mail.Is("onExpire") && !mail.Is("onExpireExecuted");
        mail["onExpireExecuted"] = true;
        receivedMails.Remove(mail);
        updateUnread(unreadMails - (mail.Is("opened") ? 0 : 1));
        if (!hasConsequences)
        {
            return;
        }

        if (IsMission(mail))
        {
            Calendar.removeEvent(DeadlineId(mail));
        }

        Run(mail, "onExpire");
    }

    private void updateUnread(int unread)
    {
        unreadMails = unread;
        main.Get<SpriteRenderer>("desktopEmailCircle").Enabled = unread != 0;
        main.Get<TextRenderer>("unreadMails").Text = unread == 0 ? "" : Numbers.Text(unread);
    }
}
