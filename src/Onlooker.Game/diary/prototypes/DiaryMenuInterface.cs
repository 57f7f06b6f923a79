/*
 * Carries out what a context menu offers for a word or a person. The menu component only holds a
 * data table; an option finds it by searching upwards from its own object when tapped, and its
 * type then picks which app or event list receives the data. The story travels inside that table
 * under "storyController".
 */
namespace Onlooker.Game;

/// <summary>A context menu for a word or a person. Nothing opens one yet.</summary>
public sealed class DiaryMenuInterface : Component
{
    public JsonTable? data { get; set; }
}

/// <summary>An option of the context menu: "searchResults", "phone", "chat" or "email".</summary>
public sealed class DiaryMenuOptionInterface : TapTarget
{
    public required string type;

    protected override void OnTap()
    {
        Log.Info(type);
        // Without a menu above, data in it, or a story in that data, the tap does nothing beyond
        // the log line.
        if (Object.TryGetAbove<DiaryMenuInterface>()?.data is not { } data || data["storyController"] is not storyController story)
        {
            return;
        }

        switch (type)
        {
            case "searchResults": Search(data, story); break;
            case "phone": Call(data, story); break;
            case "chat": Chat(data); break;
            case "email": Write(data["emailMessages"].ToText(), story); break;
        }
    }

    private static void Search(JsonTable data, storyController story)
    {
        if (!data.Is("browser"))
        {
            Log.Info("NO HAY DATOS PARA NAVEGACION");
        }

        // When there is no browser table a new one is made and stored back into the data, so the
        // search still gets its story and word and a later tap finds the same table.
        var result = data.Table("browser") ?? [];
        (data["browser"], result["storyController"], result["search"]) = (result, story, data["word"]);
        diaryController.Current.hide();
        main.Get<desktopButton>("desktopBrowser").openApp();
        main.Get<BrowserController>("Browser").openSearchResults(result);
    }

    private static void Call(JsonTable data, storyController story)
    {
        diaryController.Current.hide();
        // A string that names an entry in the story's "phoneCalls" starts that conversation; any
        // other value, an unknown id included, is handled as a list of events.
        if (data["phoneCall"] is string id && story.getStoryData().Table("phoneCalls")?.Table(id) is { } script)
        {
            main.Get<PhoneController>("Phone").startConversation(script, story);
        }
        else
        {
            main.instance.events.processEvents(data.LikeList("phoneCall"), story);
        }
    }

    private static void Chat(JsonTable data)
    {
        diaryController.Current.hide();
        main.Get<desktopButton>("desktopChat").openApp();
        main.instance.events.processEvents(data.LikeList("chatEvents"), diaryController.Current.sc);
    }

    private static void Write(string mailId, storyController story)
    {
        main.Get<desktopButton>("desktopEmail").openApp();
        Log.Info("CORREO " + mailId);
        if (story.getStoryData().Table("emails")?.Table(mailId) is { } mail)
        {
            // The mail has to carry its story before it is handed over, as writeMail gets nothing
            // but this table.
            mail["storyController"] = story;
            main.Get<EmailController>("Email").writeMail(mail);
        }
    }
}

/// <summary>An entry of a contact list. It has no details yet, so a tap only closes the notebook.</summary>
public sealed class diaryPeopleClick : TapTarget
{
    protected override void OnTap() => diaryController.Current.hide();
}
