namespace Onlooker.Testing;

// Looking into the event queue, and at what came of it.
public sealed partial class Player
{
    /// <summary>The records of that type that wait in the queue.</summary>
    public List<JsonTable> Queued(string type) =>
        [.. main.instance.events.getFutureEvents().Tables.Where(record => record.Text("type") == type)];

    public bool IsSet(string variable) => main.instance.getVar(variable) != null;

    /// <summary>Sets the clock, and gives the queue the frames it needs to look at each of its records.</summary>
    public void SkipAndRelease(int day, float hour)
    {
        SkipTo(day, hour);
        Step(2 * main.instance.events.getFutureEvents().Count + 2);
    }

    /// <summary>Goes to a later day without the summaries of the mornings in between, and to its hour.</summary>
    public void JumpToDay(int day, float hour)
    {
        main.lastSummary = main.lastSave = day;
        SkipAndRelease(day, hour);
    }

    /// <summary>Taps a keyword's entry in the open diary.</summary>
    public void PickInDiary(string story, string keyword) => TapWhenReady($"diary{story}/diaryWord{keyword}", seconds: 20);

    /// <summary>Waits for a card that announces a mail or a chat, and accepts the newest.</summary>
    public void AcceptNotification()
    {
        WaitUntil(() => AcceptButton() != null);
        Wait(1); // the card slides in
        Tap(AcceptButton()!);

        static SceneObject? AcceptButton() =>
            Scene.FindAll<notificationButtonInterface>().LastOrDefault(button => button.type == "accept")?.Object;
    }
}
