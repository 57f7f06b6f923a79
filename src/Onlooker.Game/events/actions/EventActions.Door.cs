/*
 * Connects the record types for visits, parcels, neighbour, gifts and newspaper to their handlers,
 * which ByType merges with the other groups. Knocks, parcels and scars need the door: when it is
 * not free they put the same record back in the queue and try again a tenth of an hour later.
 * Payments to the neighbour are counted in a game variable, and the count decides when his closing
 * variables are set.
 */
namespace Onlooker.Game;

// Actions on the door, its visitors, their gifts and the newspaper.
public static partial class EventActions
{
    private const float RetryAtDoorHours = 0.1f;
    private const float SecondsBetweenVisits = 5;
    private const int FirstParcelHour = 9;
    private const int ParcelsEndHour = 20;
    private const int PaymentsBeforeNeighbourLeaves = 4;

    private static Dictionary<string, Action<EventRun>> DoorActions() => new()
    {
        ["knockDoor"] = Knock,
        ["mailman"] = BringParcel,
        ["mailmanFail"] = BringParcel,
        ["executeMailmanEvents"] = _ => Door.consumeMailmanEvents(),
        ["addNote"] = run => Door.addNote(run.Record),
        ["addScars"] = AddScars,
        ["forceMailman"] = _ => main.Get<MailmanController>("MailmanController").force(),
        ["forceNeighbour"] = _ => Neighbour.force(),
        ["addNeighbourPhrase"] = run => Neighbour.addPhrase(run.Text("text")),
        ["neighbourPayment"] = _ => PayNeighbour(),
        ["addPrize"] = AddGift,
        ["removePrize"] = run => GiftShelf.removePrize(run.Id, run.Story),
        ["endFakePrizes"] = run => run.Queue.removeEvent("type", "mailmanFail"),
        ["addNew"] = AddArticle,
        ["removeNew"] = run => Newspaper.removeNew($"{run.Story.getStoryId()}_{run.Id}"),
    };

    private static doorController Door => main.Get<doorController>("door");

    private static NeighbourController Neighbour => main.Get<NeighbourController>("NeighbourController");

    private static prizeController GiftShelf => main.Get<prizeController>("prizeHolder");

    private static NewspapperController Newspaper => main.Get<NewspapperController>("Newspapper");

    /// <summary>A visit due while the day turns waits until its summary has gone, or it would knock and leave behind it.</summary>
    private static bool IsDoorTaken => Door.isBusy() || Door.lastKnock < SecondsBetweenVisits || doorController.IsDayTurning;

    private static void Knock(EventRun run)
    {
        // A record with forceAfterEnding knocks even when the door is taken; others wait in the
        // queue.
        if (IsDoorTaken && !run.Is("forceAfterEnding"))
        {
            run.Queue.Postpone(run.Record, RetryAtDoorHours);
            return;
        }

        Door.setKnocking(run.Record, run.Story);
        // The knock is registered first and dismissed afterwards when the player cannot answer, so
        // dismissDoor has a visit to act on.
        if (!main.instance.playerAvailable())
        {
            Door.dismissDoor();
        }
    }

    private static void BringParcel(EventRun run)
    {
        // Parcels come from 9 up to, but not including, 20. At hour 7 the record moves to later
        // the same day, at hour 21 to the next day, and the drawn offset of at least one puts it
        // past nine. IsStopped keeps the put-off delivery out of the last events.
        if (main.hour is < FirstParcelHour or >= ParcelsEndHour)
        {
            run.Queue.Reschedule(run.Record, main.hour < FirstParcelHour ? "" : "+1", Numbers.Text(FirstParcelHour + Rng.Range(1, 5)));
            run.IsStopped = true;
        }
        else if (IsDoorTaken)
        {
            run.Queue.Postpone(run.Record, RetryAtDoorHours);
            run.IsStopped = true;
        }
        else
        {
            run.Record["image"] = "Cartero";
            // The lines come from the generic story under the record's type, so mailman and
            // mailmanFail share this method with different conversations. A missing entry throws
            // before the door is knocked on.
            run.Record["conversation"] = EventRun.Entry(main.instance.GenericStory, "chats", run.Text("type"));
            Door.setKnocking(run.Record, run.Story);
        }
    }

    private static void AddScars(EventRun run)
    {
        // Only a busy door matters here; the pause between visits does not apply, because nobody
        // knocks.
        if (Door.isBusy())
        {
            run.Queue.Postpone(run.Record, RetryAtDoorHours);
        }
        else
        {
            Door.modScars(main.instance.totalClubWarnings);
        }
    }

    private static void PayNeighbour()
    {
        Neighbour.neighbourCount++;
        // The third payment sets the pre-final variable; the fourth grants the karma and sets the
        // final ones.
        var payments = CountUp("empty_neighbourPayment");
        if (payments >= PaymentsBeforeNeighbourLeaves - 1)
        {
            main.instance.setVar("empty_preFinalVecino", true);
        }

        if (payments < PaymentsBeforeNeighbourLeaves)
        {
            return;
        }

        // Tested before the variable is set below, so a fifth payment finds it filled and grants
        // no second karma.
        if (main.instance.getVar("empty_finalVecino") == null)
        {
            Karma.modifyKarma(Numbers.Parse(TextController.replaceText("{%ayudaAmigo}", null, null)));
        }

        main.instance.setVar("empty_finalVecino", true);
        main.instance.setVar("empty_ayudaVecino", true);
    }

    private static void AddGift(EventRun run)
    {
        // Looked up only for its exception: an id missing from the story's prizes ends the action
        // before the shelf changes.
        _ = run.Entry("prizes");
        GiftShelf.addPrize(run.Id, run.Story);
        GiftShelf.openLastInfo();
    }

    private static void AddArticle(EventRun run)
    {
        var article = run.Entry("news");
        // The story and the id are written into the news entry itself, since the newspaper
        // receives just that table.
        article["storyController"] = run.Story;
        article["id"] = run.Id;
        Newspaper.addNew(article);
    }
}
