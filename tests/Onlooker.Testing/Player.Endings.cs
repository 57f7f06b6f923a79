namespace Onlooker.Testing;

// The last steps of a play: the club's notice, the last visitor and the slideshow.
public sealed partial class Player
{
    public EndController Endings => main.Get<EndController>("endingGame");

    /// <summary>The slideshow's dots, from left to right.</summary>
    public List<endButton> Dots => main.Require("endingContainerButtons").GetAllBelow<endButton>();

    /// <summary>Goes to the morning of a count with so many cameras, and past its summary and newspaper.</summary>
    public void FaceCount(int day, int cameras)
    {
        JumpToDay(day - 1, 23);
        main.instance.events.emptyQueue();
        main.totalCameras = cameras;
        SkipTo(day, 9);
        BeginDay();
    }

    public void Uninstall()
    {
        OpenMonitor();
        Tap("MonitorButtonsEnd");
        Tap("MonitorEndCheckbox");
        Tap("MonitorEndButton");
    }

    public void AwaitClubNotice() => WaitUntil(() => CanTap("endClubButton") && main.IsShown("endClubText"));

    public void DismissClubNotice()
    {
        AwaitClubNotice();
        Tap("endClubButton");
    }

    /// <summary>Opens the door and sees the talk through with whichever answers come first.</summary>
    public void ReceiveVisitor()
    {
        AnswerDoor();
        for (HearVisitorOut(); Doorstep.conversationActive; HearVisitorOut())
        {
            Tap("doorOptions");
        }
    }

    public void AwaitSlideshow()
    {
        WaitUntil(() => Dots is [.., var last] && CanTap(last.Object));
        Wait(0.5f); // the last dot settles
    }
}
