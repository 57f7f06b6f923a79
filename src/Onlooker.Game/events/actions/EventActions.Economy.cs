/*
 * Turns records into bank movements, karma changes, job offers and calendar entries, each through
 * the controller that owns them. Amounts come from the record's "q", which may be a number or a
 * text with placeholders. Work experience is a plain counter, one variable for each job.
 */
namespace Onlooker.Game;

// Actions on money, karma, jobs and the calendar.
public static partial class EventActions
{
    private static Dictionary<string, Action<EventRun>> EconomyActions() => new()
    {
        ["addMoney"] = AddMoney,
        ["modifyKarma"] = ModifyKarma,
        ["enableKarma"] = _ => Karma.enableKarma(),
        ["disableKarma"] = _ => Karma.disableKarma(),
        ["addWork"] = run => JobBoard.addWorkById(run.Text("work")),
        ["removeWork"] = run => JobBoard.removeWorkById(run.Id),
        ["gainWorkExperience"] = run => CountUp("work_" + run.Text("work")),
        ["addCalendarEvent"] = AddCalendarEntries,
    };

    private static KarmaController Karma => main.Get<KarmaController>("karmaContainer");

    private static WorksController JobBoard => main.Get<WorksController>("Works");

    private static void AddMoney(EventRun run)
    {
        // Without a randomRange both bounds are 0 and the draw adds nothing. With q at 100 and
        // bounds of 20 and 50, the movement lies between 120 and 150.
        var (least, below) = run.Is("randomRange") ? EventTimes.Range(run.Text("randomRange")) : (0, 0);
        var amount = run.Amount + Rng.Range(least, below);
        var movement = new JsonTable { ["concept"] = run.Record["concept"], ["date"] = main.day, ["quantity"] = amount };
        main.Get<BankController>("Bank").addMoneyMovement(movement);
    }

    private static void ModifyKarma(EventRun run)
    {
        // The cast drops the fraction of a numeric q, so 2.7 counts as 2 and -2.7 as -2. A text
        // that is not a whole number fails in parsing instead.
        var amount = (int)run.WholeAmount;
        main.Get<DebugScript>("DebugObject").addKarma($"{run.Story.getStoryId()}->{Numbers.Text(amount)}");
        Karma.modifyKarma(amount);
    }

    private static void AddCalendarEntries(EventRun run)
    {
        // A record without periodicity gives one entry on its own day. The periodic ones start
        // after today: on day 4, threeDays begins with 7 and 10, and with a last day of 30, daily
        // on day 28 gives 29 and 30. Math.Max keeps the count from going negative past the last
        // day, which Enumerable.Range would reject. Other periods enter nothing.
        var days = run.Record.Text("periodicity") switch
        {
            null => [run.Record.Int("day")],
            "threeDays" => Enumerable.Range(1, main.LastDay / 3).Select(period => main.day + period * 3),
            "daily" => Enumerable.Range(main.day + 1, Math.Max(0, main.LastDay - main.day)),
            _ => [],
        };
        foreach (var day in days)
        {
            main.Get<CalendarController>("Calendar").addEvent(day, run.Text("text"), run.Text("when"), showAlert: false, id: "");
        }
    }
}
