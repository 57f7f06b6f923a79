namespace Onlooker.Game;

// Opening and closing, onto a visitor or onto the empty landing.
public sealed partial class doorController
{
    /// <summary>The landing and the swung leaf with its number, scratches and notes.</summary>
    public required SceneObject Doorway;
    public required SpriteRenderer VisitorPicture;

    private const float OpeningVolume = 0.9f;
    private const float ClosingVolume = 0.7f;
    private const float GlanceSeconds = 1;
    private const float PauseToSeeNotes = 1;

    /// <summary>The height in the doorway at which the landlady stands when she brings the police; nobody moves it back.</summary>
    private const float LandladyWithPoliceY = -1.11f;

    /// <summary>Real seconds for which an empty doorway stays open.</summary>
    private float waitToClose = GlanceSeconds;
    private float _secondsOpen;

    public bool open { get; private set; }

    /// <summary>Whether closing on an empty doorway gives the player the cursor back.</summary>
    public bool disableCursor { get; set; } = true;

    public void changeWaitToClose(float seconds) => waitToClose = seconds;

    /// <summary>Opens the door.</summary>
    public void click(bool withSound = true)
    {
        if (open)
        {
            return;
        }

        if (withSound)
        {
            main.playSoundFromResources("alpha/Abrircasa", OpeningVolume);
        }

        Get<changeNotifyInterface>().setFullUnlight();
        StopKnocking();
        Swing(isOpen: true);
        if (noteArray.Count > 0)
        {
            waitTime = PauseToSeeNotes;
        }

        if (knockEvent == null || Visitor == Visitors.Phantom)
        {
            DropVisit();
        }
        else
        {
            openDoorGuest(SwapForSubstitute(knockEvent));
        }
    }

    /// <summary>The player comes home from work or shopping.</summary>
    public void clickWork()
    {
        if (!open)
        {
            (knockEventWork, knockEvent) = (knockEvent, null);
            click();
        }
    }

    public void closeDoor()
    {
        main.playSoundFromResources("alpha/Cerrarcasa", ClosingVolume);
        DropVisit();
        Swing(isOpen: false);
        waitToClose = GlanceSeconds;
    }

    public void ShowVisitorTalking(bool isTalking)
    {
        var (visitor, clip) = (VisitorPicture.Get<Animator>(), isTalking ? "talk" : "default");
        if (open && !visitor.IsIn(clip))
        {
            visitor.Play(clip);
        }
    }

    private static bool TossCoin() => Rng.Range(0, 100) > 50;

    private static Sprite? PictureOf(JsonTable visit)
    {
        if (main.instance.endPlant && Visitors.HasBaby(visit.Text("image")))
        {
            visit["image"] = Visitors.Landlady;
        }

        var path = "door/" + visit.Text("image");
        return (main.instance.endPlant ? Sprite.TryLoad(path + Visitors.Overgrown) : null) ?? main.loadImage(path);
    }

    private void Swing(bool isOpen)
    {
        (open, _secondsOpen) = (isOpen, 0);
        VisitorPicture.Sprite = null;
        Doorway.SetActive(isOpen);
        main.instance.worksControllerComponent.Object.SetActive(!isOpen);
    }

    private void openDoorGuest(JsonTable visit)
    {
        knockEvent = visit;
        if (Visitor == Visitors.Neighbour)
        {
            visit["conversation"] = main.Get<NeighbourController>("NeighbourController").getConversation(visit.Is("isFood"));
        }
        else if (Visitor == Visitors.Landlady)
        {
            GreetLandlady(visit);
        }

        if (visit.Table("conversation") is not { } conversation)
        {
            Log.Error($"The visitor \"{Visitor}\" has no conversation");
            DropVisit();
            return;
        }

        VisitorPicture.Sprite = PictureOf(visit);
        main.Get<DoorConversationController>("doorConversation").startConversation(conversation, StoryOf(visit));
    }

    private void GreetLandlady(JsonTable visit)
    {
        var conversation = Landlady.getLandlordConversation();
        conversation["debt"] = Landlady.getLandlordDebt();
        visit["conversation"] = conversation;
        if (Landlady.lastPayment())
        {
            VisitorPicture.Object.LocalY = LandladyWithPoliceY;
            visit["image"] = Visitors.LandladyWithPolice;
        }
        else
        {
            visit["image"] = !TossCoin() ? Visitors.Landlady : TossCoin() ? Visitors.LandladyWithSleepingBaby : Visitors.LandladyWithCryingBaby;
        }

        removeLandlordNotes();
    }

    private void CloseIfNobodyIsThere()
    {
        _secondsOpen += main.instance.getUnscaledDelta();
        if (knockEvent != null || _secondsOpen <= waitToClose)
        {
            return;
        }

        var wasOnlyLooking = waitToClose == GlanceSeconds;
        closeDoor();
        if (disableCursor)
        {
            Flat.ShowCursor(true);
        }

        if (main.getObject("workFeedback")?.IsOwnActive == true)
        {
            Flat.PlayPopUpOpen();
        }

        // Behind the back of a player at the desk a note would stop the clock, and could never be put away.
        if (wasOnlyLooking && main.instance.getDirection() == "right")
        {
            nextNote();
        }
    }
}
