/*
 * Decides what follows when the third knock has gone unanswered: AwaitAnswer calls dismissDoor,
 * which restarts the visit, hands it back, breaks in, leaves the visitor waiting or sends them
 * away. SendAway picks the consequence by picture key: a note, another delivery or a later return
 * through the event queue. Visits with an "overwriteDoor" id are also kept in sustituteDoors, and
 * click consults SwapForSubstitute before showing anyone. Visit records are changed in place and
 * queued again, so a field set here is still there at the next knock.
 */
namespace Onlooker.Game;

// What becomes of a visit that nobody answers.
public sealed partial class doorController
{
    private const int ParcelAttempts = 3;
    private const float EarliestRedelivery = 10;
    private const float LatestRedelivery = 18;

    /// <summary>Missed visits that will stand in the doorway in place of whoever knocks next, oldest first.</summary>
    private readonly List<JsonTable> sustituteDoors = [];

    /// <summary>Missed deliveries, by the parcel's gift id.</summary>
    private JsonTable mailmainRetries = [];

    /// <summary>The agent lets the player slip out or finish a talk, and keeps her break-in for later.</summary>
    private static bool IsPlayerEngaged => main.instance.worksControllerComponent.isWorking
        || main.instance.fridgeControllerComponent.isBuying
        || main.instance.phoneControllerComponent.isActive || main.instance.chatControllerComponent.actives > 0;

    public void dismissDoor()
    {
        if (knockEvent is not { } visit)
        {
            return;
        }

        if (visit.Is("endless"))
        {
            // Starts again at the first of three knocks, so the visit's "onStart" events run once
            // more in each round.
            setKnocking(visit, knockEventSC);
            return;
        }

        if (Visitor == Visitors.Agent && IsPlayerEngaged)
        {
            // The visit goes back to the queue with a delay of "+0.1", so the same check is met
            // again after its next three knocks.
            dismissDoorWork();
            return;
        }

        KeepAsSubstitute(visit);
        if (Visitors.BreaksIn(Visitor))
        {
            // The visit is not dropped here, because click shows whoever is still in knockEvent.
            BreakIn();
        }
        else if (Visitor != Visitors.Mailman || visit.Text("type") != "mailmanFail") // with a wrong parcel he simply waits
        {
            // From here knockEvent is null and Visitor with it, which is why SendAway is given the
            // record and reads the image from that.
            DropVisit();
            lastKnock = 0;
            SendAway(visit);
        }
    }

    /// <summary>
    /// Serves visits and notes alike; a record without a controller belongs to the generic story.
    /// </summary>
    private static storyController StoryOf(JsonTable record) => record["storyController"] as storyController ?? Flat.GenericStory;

    private static JsonTable Note(string section, string id) => new() { ["type"] = "addNote", ["text"] = main.getString(section, id) };

    private static void ComeBackLater(JsonTable visit)
    {
        if (StoryOf(visit) != Flat.GenericStory)
        {
            visit["whenHome"] = true;
        }

        visit["when"] = "future";
        Flat.Run([visit], StoryOf(visit));
    }

    private void SendAway(JsonTable visit)
    {
        switch (visit.Text("image"))
        {
            case Visitors.Rider:
                main.instance.fridgeControllerComponent.Fastfood.Button.emptyFood();
                Flat.Run([Note("misc2", "deliveryManMissing")], StoryOf(visit));
                break;
            case Visitors.Landlady:
                Flat.Run(Landlady.getLandlordNote(), knockEventSC);
                break;
            case Visitors.Mailman:
                MissParcel(visit);
                break;
            // A visitor without a picture key also lands here. The phantom and the landlady with
            // her baby match no case, so their visits end without a trace.
            case var key when key != Visitors.Phantom && !Visitors.HasBaby(key):
                ComeBackLater(visit);
                break;
        }
    }

    private void BreakIn()
    {
        Get<changeNotifyInterface>().setUnlight();
        main.instance.moveBackground("right");
        Knocker.Volume = 0;
        // Needs the door closed, as click does nothing on an open one. It also has to come before
        // the sleeper is woken: once the door is open, dismissDoorWork leaves the visit alone
        // instead of postponing it.
        click(withSound: false);
        main.playSound("romperPuertaSonido");
        if (main.instance.bedControllerComponent.isSleeping)
        {
            main.instance.bedControllerComponent.forceEndSleep();
        }
    }

    private void MissParcel(JsonTable visit)
    {
        // The first "addPrize" event names the parcel. Deliveries without one share the empty id,
        // and so one counter.
        var gift = visit.LikeList("events").Tables.FirstOrDefault(entry => entry.Text("type") == "addPrize")?.Text("id") ?? "";
        var misses = (mailmainRetries.Is(gift) ? mailmainRetries.Int(gift) : 0) + 1;
        mailmainRetries[gift] = misses;
        // Misses one and two leave the first and the second note and bring the parcel again; the
        // third runs "endRepeatsEvents" and queues nothing more.
        if (misses < ParcelAttempts)
        {
            RedeliverTomorrow(visit, gift, misses == 1 ? "mailmainFirstNote" : "mailmainSecondNote");
            return;
        }

        Flat.Run(visit.List("endRepeatsEvents"), knockEventSC);
        Log.Info($"fin Llego puerta 3d {Visitors.Mailman}  this.knockEventSC:{knockEventSC?.getStoryId()}");
    }

    private void RedeliverTomorrow(JsonTable visit, string gift, string noteId)
    {
        var hour = Rng.Range(EarliestRedelivery, LatestRedelivery);
        var note = Note("misc", noteId);
        note["giftId"] = gift;
        // The note promises a window around the drawn hour: 14.6 is cut to 14 and gives 13 to 15,
        // while the visit itself keeps 14.6. MarkRedelivery reads "added" and "hourFrom" back as
        // numbers.
        note["rep"] = new JsonTable { ["hourFrom"] = $"{(int)hour - 1}", ["added"] = $"{main.day}", ["hourTo"] = $"{(int)hour + 1}" };
        // Goes before the new note is handed over, since both carry the same gift id and would be
        // removed together.
        removeGiftNote(gift);

        visit["when"] = "future";
        visit["manuallySettedHour"] = true;
        visit["hour"] = Numbers.Text(hour);
        visit["day"] = "+1";
        Flat.Run([note, visit], knockEventSC);
    }

    private void KeepAsSubstitute(JsonTable visit)
    {
        // One record per id is enough: a visit missed again while it is still waiting here must
        // not be shown twice.
        if (visit.Text("overwriteDoor") is { } id && !sustituteDoors.Exists(kept => kept.Text("overwriteDoor") == id))
        {
            sustituteDoors.Add(visit);
        }
    }

    /// <summary>The visit to show: the oldest substitute if one is waiting, and then the one who knocked comes back later.</summary>
    private JsonTable SwapForSubstitute(JsonTable visit)
    {
        // Visitor is still the one who knocked, as knockEvent changes only in openDoorGuest.
        // Police and the agent keep their place, and before an ending nobody is swapped.
        if (sustituteDoors is not [var substitute, ..] || !Visitors.YieldsToSubstitutes(Visitor) || main.instance.preEnding)
        {
            return visit;
        }

        visit["ignoreHourLimit"] = true;
        if (visit.Is("repeatCount"))
        {
            visit["repeatCount"] = visit.Int("repeatCount") - 1;
        }

        Postpone(visit, "+0.5");
        Log.Info("Configuro this.knockEvent");
        sustituteDoors.RemoveAt(0);
        // SendAway may have queued this same missed visit for later; without the removal it would
        // knock again after being shown here.
        main.instance.events.removeEvent("overwriteDoor", substitute["overwriteDoor"].ToText());
        Log.Info("Priorizo evento puerta anterior");
        return substitute;
    }
}
