namespace Onlooker.Testing;

// Things that nearly every test does on its way to what it is about.
public sealed partial class Player
{
    /// <summary>Reads and accepts the terms, and waits until the monitor is installed.</summary>
    public void PassIntroduction()
    {
        AcceptTerms();
        WaitUntil(() => main.ready && main.gameStart && main.instance.mouse.IsActive);
    }

    public void AcceptTerms()
    {
        TapWhenReady("MonitorAgreementNext");
        Tap("MonitorAgreementNext");
        Tap("MonitorAgreementNext");
        Tap("MonitorAgreementAcept");
        Tap("MonitorAgreementOk");
    }

    /// <summary>Dismisses the day's summary and puts the newspaper away.</summary>
    public void BeginDay()
    {
        WaitUntil(() => main.IsShown("Summary") && !main.instance.endingDay
            && main.instance.blackScreenInterfaceComponent.getAlphaState() >= 1);
        Tap("Summary");
        WaitUntil(() => !main.IsShown("Summary"));
        Wait(1.5f);
        if (main.Get<newspapperColliderController>("newspapperClick").isOpen)
        {
            Press(Key.Escape);
            Wait(1);
        }
    }

    public void GoToRoom() => GoTo("right");

    public void GoToDesk() => GoTo("left");

    /// <summary>Sets the clock, which no player can. The day counter turns at midnight; a morning that is passed ends the day.</summary>
    public void SkipTo(int day, float hour)
    {
        main.time = day * main.dayConstant + hour * main.hourConstant;
        Step();
    }

    /// <summary>Hands events, written as the inside of a JSON list, to the queue, as a story would.</summary>
    public void Happen(string events, string story = main.GenericStoryId)
    {
        main.instance.events.processEvents(
            JSONUtils.ParseJSON($"{{\"events\": [{events}]}}").LikeList("events"), main.instance.getStory(story));
        Step();
    }

    private void GoTo(string view)
    {
        if (main.instance.getDirection() != view)
        {
            TapWhenReady("ScreenScrollButton", seconds: 5);
            WaitUntil(() => main.instance.getDirection() == view && !main.instance.isMoving, seconds: 3);
        }
    }
}
