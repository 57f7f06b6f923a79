namespace Onlooker.Game;

/// <summary>The front door. Every visit arrives here as an event record, knocks three times, and is answered or missed.</summary>
public sealed partial class doorController : TapTarget
{
    /// <summary>One for each knock of a visit.</summary>
    public required List<SoundClip> audios;
    public required List<Animator> KnockSigns;

    private const int KnocksPerVisit = 3;
    private const float SecondsBetweenKnocks = 3;
    private const float PauseAfterHandingBack = 0.8f;

    private bool knocking;
    private float knockingTime;
    private int knockingCount;

    /// <summary>The visit that is knocking, waiting outside or standing in the doorway.</summary>
    private JsonTable? knockEvent;
    private storyController? knockEventSC;

    /// <summary>A visit set aside while the player comes in; it knocks again when the door has closed.</summary>
    private JsonTable? knockEventWork;

    /// <summary>Game seconds for which the door does nothing.</summary>
    private float waitTime;

    /// <summary>Game seconds since a visit was missed or handed back. The queue leaves a gap before the next.</summary>
    public float lastKnock { get; private set; }

    private static LandlordController Landlady => main.Get<LandlordController>("LandlordController");

    private static bool IsPlayerAway => main.instance.bedControllerComponent.isSleeping
        || main.instance.worksControllerComponent.isWorking || main.instance.fridgeControllerComponent.isBuying;

    /// <summary>
    /// The day's summary, a call, a chat, a mail being written or a pop-up holds the player where they are. A visitor waits that
    /// out, so that nobody leaves with what was paid for while the player could not come.
    /// </summary>
    private static bool IsPlayerHeld => IsDayTurning || main.instance.phoneControllerComponent.isActive || main.instance.chatControllerComponent.actives > 0
        || main.Get<EmailController>("Email").IsBlocked || Flat.Blocker.IsBlocked;

    /// <summary>The day is closing behind its curtain, or its summary is up: nobody can come to the door.</summary>
    public static bool IsDayTurning => main.instance.endingDay || main.IsShown("Summary");

    public string? Visitor => knockEvent?.Text("image");

    private SoundSource Knocker => Get<SoundSource>();

    public bool isBusy() => open || knocking;

    /// <summary>Whether somebody is outside whom the player cannot slip past to work or shop.</summary>
    public bool isLandlordKnocking() => Visitors.BlocksTheStairs(Visitor) || (Visitor == Visitors.Landlady && Landlady.lastPayment());

    public void setKnocking(JsonTable visit, storyController? story)
    {
        (knockEvent, knockEventSC) = (visit, story);
        main.instance.coquePolice |= Visitors.IsPolice(Visitor);
        (knocking, knockingCount) = (true, 0);
        playAudio();
        Flat.Run(visit.List("onStart"), story);
    }

    /// <summary>The mailman hands over his parcel.</summary>
    public void consumeMailmanEvents() => Flat.Run(knockEvent?.List("events"), knockEventSC);

    /// <summary>Sends a visit that knocked while the player was away back to the queue, to knock again shortly.</summary>
    public void dismissDoorWork()
    {
        // A break-in wakes the sleeper with the visitor already in the doorway.
        if (knockEvent is not { } visit || open)
        {
            return;
        }

        DropVisit();
        (lastKnock, waitTime) = (0, PauseAfterHandingBack);
        Postpone(visit, "+0.1");
    }

    /// <summary>Sends away whoever is knocking.</summary>
    public void stop()
    {
        if (knocking)
        {
            DropVisit();
        }
    }

    public JsonTable collectData() =>
        new() { ["noteArray"] = noteArray, ["scarsCount"] = scarsCount, ["mailmainRetries"] = mailmainRetries };

    /// <summary>Whoever is at the door, as a queued event that is due now: the door's own save has no place for visits.</summary>
    public JsonTable? VisitToSave()
    {
        if ((knockEvent ?? knockEventWork) is not { } visit)
        {
            return null;
        }

        var copy = new JsonTable(visit) { ["startTime"] = (int)main.time };
        copy.Remove("periodicity");
        return copy;
    }

    public void setData(JsonTable d)
    {
        mailmainRetries = d.Table("mailmainRetries") ?? [];
        ShowScars(d.Int("scarsCount"));
        RestoreNotes(d.LikeList("noteArray"));
    }

    protected override void OnTap()
    {
        if (!main.Get<SoundSource>("rasganPuerta").IsPlaying)
        {
            main.Get<safetyNetController>("safetyNet").openDoor();
            click();
        }
    }

    protected override void OnUpdate()
    {
        if (waitTime > 0)
        {
            waitTime -= myTime.deltaTime;
            return;
        }

        lastKnock += myTime.deltaTime;
        if (open)
        {
            CloseIfNobodyIsThere();
            if (open)
            {
                return;
            }
        }

        if (knockEventWork is { } setAside)
        {
            knockEventWork = null;
            setKnocking(setAside, knockEventSC);
        }
        else if (knocking && !Knocker.IsPlaying)
        {
            AwaitAnswer();
        }
    }

    private static void Postpone(JsonTable visit, string delay)
    {
        visit["day"] = ""; // the queue would add a leftover offset again
        visit["hour"] = delay;
        main.instance.events.addFutureEvent(visit);
    }

    private void AwaitAnswer()
    {
        HideKnockSigns();
        if (IsPlayerAway || !IsPlayerHeld)
        {
            knockingTime += myTime.deltaTime;
        }

        if (Visitor == Visitors.Phantom && main.instance.getDirection() == "right")
        {
            DropVisit();
        }
        else if (knockingTime > SecondsBetweenKnocks && knockingCount < KnocksPerVisit)
        {
            playAudio();
        }
        else if (knockingTime > SecondsBetweenKnocks)
        {
            knocking = false;
            dismissDoor();
        }
    }

    private void playAudio()
    {
        if (!IsPlayerAway)
        {
            Knocker.Clip = audios[knockingCount];
            Knocker.Play();
        }

        knockingTime = 0;
        knockingCount++;
        foreach (var sign in KnockSigns)
        {
            sign.Object.SetActive(true);
            sign.Play("knocking");
        }
    }

    private void HideKnockSigns() => KnockSigns.ForEach(sign => sign.Object.SetActive(false));

    private void StopKnocking()
    {
        knocking = false;
        HideKnockSigns();
    }

    private void DropVisit()
    {
        knockEvent = null;
        StopKnocking();
    }
}
