/*
 * Delivers mails, chats and calls by looking up the content in the story's tables and passing it
 * to the mailbox, the phone, the chat or the desktop notification. The handlers write the story
 * and the id into the tables they pass on, so that the receiver can tell whose message it is. A
 * missing mail, chat or callTo entry throws, which ends that record's run before anything is
 * shown.
 */
namespace Onlooker.Game;

// Actions that deliver mails, chats and calls.
public static partial class EventActions
{
    /// <summary>
    /// removeEmail and removeChat act on the queue: they take out a delivery that is still waiting,
    /// not a message that has already arrived.
    /// </summary>
    private static Dictionary<string, Action<EventRun>> MessageActions() => new()
    {
        ["addEmail"] = AddEmail,
        ["removeEmail"] = run => run.Queue.RemoveFirst("addEmail", run.Id, run.Story),
        ["setChat"] = SetChat,
        ["removeChat"] = run => run.Queue.RemoveFirst("setChat", run.Id, run.Story),
        ["phoneCall"] = run => main.Get<phoneInterface>("phoneObjectManager").setCall(run.Id, run.Story, run.Record),
        ["callTo"] = run => Phone.startConversation(run.Entry("phoneCalls"), run.Story),
        ["fakeCall"] = FakeCall,
        ["hangupPhone"] = _ => Phone.hangupPhone(),
        ["installApp"] = InstallApp,
    };

    private static EmailController Mailbox => main.Get<EmailController>("Email");

    private static PhoneController Phone => main.Get<PhoneController>("Phone");

    private static void AddEmail(EventRun run)
    {
        // The story's own entry keeps what this event adds to it, so a later send of the same mail carries it too.
        var mail = EventRun.Entry(run.Id == "cancelMissionsMail" ? main.instance.GenericStory : run.Story, "emails", run.Id);
        foreach (var key in new[] { "replace", "events", "reward", "item" }.Where(run.Is))
        {
            mail[key] = run.Record[key];
        }

        // Set to the sending story even when the text came from the generic one, so the mail still
        // belongs to the story that sent it.
        mail["storyController"] = run.Story;
        mail["mailId"] = run.Id;
        Mailbox.addMail(mail);
    }

    private static void SetChat(EventRun run)
    {
        // Checks that the chat exists before a notification offers it or the app opens.
        _ = run.Entry("chats");
        if (!run.Is("showApp"))
        {
            run.Record["chatId"] = run.Id;
            run.Record["sc"] = run.Story;
            main.Get<desktopNotificationInterface>("desktopNotification").notify("chat", run.Record);
        }
        else if (main.instance.isMovingDirection == "right")
        {
            // Stored with its when, day and hour as they stand, unlike Postpone. IsStopped keeps
            // this wait out of the last events.
            run.Queue.addFutureEvent(run.Record);
            run.IsStopped = true;
        }
        else
        {
            main.Get<desktopButton>("desktopChat").openApp();
            Diary.hide();
            main.Get<ChatController>("Chat").startChat(run.Id, run.Story);
        }
    }

    private static void FakeCall(EventRun run)
    {
        Diary.hide();
        // An absent waitToNot is passed as null rather than as converted text.
        Phone.pickupPhone(run.Is("waitToNot") ? run.Text("waitToNot") : null, run.Story);
    }

    private static void InstallApp(EventRun run)
    {
        main.instance.moveBackground("left", true);
        main.Get<installAppInterface>("desktop" + run.Id).install();
    }
}
