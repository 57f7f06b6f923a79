/*
 * Keeps the rent account from day to day and sends the landlady to the door. OnUpdate opens the
 * account once and then lets checkDay look at each new day, which books a visit if rent is due or
 * a debt is open. getLandlordConversation and getLandlordNote then change missingPayments, which
 * decides what the next checkDay does. collectData and setData carry the account through a saved
 * game.
 */
namespace Onlooker.Game;

/// <summary>
/// The rent account. The landlady calls every third day, and daily while she is owed; the third failure in a row brings the police.
/// </summary>
public sealed partial class LandlordController : Component
{
    private const int DaysPerRent = 3;
    private const int RentsInGame = 5;
    private const int FailuresBeforeEviction = 3;
    private const int UsualRent = 90;
    private const int EasyRent = 45;
    private const string RentReminder = "misc2_caseraCalendario~";

    /// <summary>
    /// Starts below 0 so that day 0 is checked as well.
    /// </summary>
    private int lastDayChecked = -1;
    private int missingPayments;
    private int noteStatus;
    /// <summary>
    /// Set once the account has been opened or loaded, so that OpenAccount cannot overwrite it.
    /// </summary>
    private bool ownStart;
    private int originalDebtPayment = UsualRent;
    private int debtPayment = UsualRent;

    public int getLandlordDebt() => debtPayment;

    /// <summary>Whether the landlady comes with the police.</summary>
    public bool lastPayment() => missingPayments > 1;

    /// <summary>The days until the next rent, counting the day itself; 0 while a debt is open.</summary>
    public int getNextPayment(int day) => missingPayments == 0 ? DaysPerRent - day % DaysPerRent : 0;

    /// <summary>Books a visit that nobody answered, and returns the events that follow from it.</summary>
    public JsonList getLandlordNote()
    {
        // Chosen before noteStatus is raised, so the first unanswered visit gets the first note.
        var text = noteStatus == 0 ? "misc_landlordFirstNote~" : "misc_landlordSecondNote~";
        main.Get<doorController>("door").removeLandlordNotes();
        missingPayments++;
        noteStatus++;
        // The third failure returns no events, because sendPolice hands its visit to the event
        // queue itself.
        if (missingPayments >= FailuresBeforeEviction)
        {
            sendPolice();
            return [];
        }

        return
        [
            new JsonTable { ["type"] = "addNote", ["landlord"] = true, ["text"] = text },
            new JsonTable { ["type"] = "addCalendarEvent", ["day"] = main.day + 1, ["text"] = RentReminder, ["when"] = "afternoon" },
        ];
    }

    public JsonTable collectData() => new()
    {
        ["lastDayChecked"] = lastDayChecked,
        ["missingPayments"] = missingPayments,
        ["noteStatus"] = noteStatus,
        ["originalDebtPayment"] = originalDebtPayment,
        ["debtPayment"] = debtPayment,
        ["payCount"] = payCount,
    };

    public void setData(JsonTable data)
    {
        lastDayChecked = data.Int("lastDayChecked");
        missingPayments = data.Int("missingPayments");
        noteStatus = data.Int("noteStatus");
        originalDebtPayment = data.Int("originalDebtPayment");
        debtPayment = data.Int("debtPayment");
        // A save without payCount leaves the current value in place.
        payCount = data["payCount"]?.ToInt() ?? payCount;
        // Without this the next update would open a new account, reset the rent and enter the
        // reminders again.
        ownStart = true;
    }

    protected override void OnUpdate()
    {
        // Nothing is opened or checked while a save is being loaded.
        if (main.isInitFromSaving)
        {
            return;
        }

        if (!ownStart)
        {
            OpenAccount();
        }

        if (lastDayChecked < main.day)
        {
            checkDay();
        }
    }

    private static CalendarController Calendar => main.Get<CalendarController>("Calendar");

    private static void sendPolice()
    {
        // Without endGame in the configuration no police come, and the count of failures stays, so
        // the daily visits go on.
        if (main.genericConfig.Is("endGame"))
        {
            var visit = new JsonTable
            {
                ["type"] = "knockDoor",
                ["image"] = "PoliciaCasera",
                ["conversation"] = Script("police"),
                ["whenHome"] = true,
            };
            main.instance.events.processEvents([visit], main.instance.GenericStory);
        }
    }

    private void OpenAccount()
    {
        ownStart = true;
        originalDebtPayment = debtPayment = main.instance.easyMode ? EasyRent : UsualRent;
        for (var rent = 1; rent <= RentsInGame; rent++)
        {
            // Gives days 2, 5, 8, 11 and 14, the same days on which checkDay finds rent due.
            Calendar.addEvent(rent * DaysPerRent - 1, RentReminder, "afternoon", showAlert: false, id: "");
        }
    }

    private void checkDay()
    {
        lastDayChecked = main.day;
        // An open debt goes first and leaves debtPayment alone, so a rent day that falls within it
        // adds nothing to the sum owed.
        if (missingPayments > 0)
        {
            configVisit("today");
        }
        else if ((main.day + 1) % DaysPerRent == 0)
        {
            // Worked out anew on each rent day: a rentPerDay of 30 gives 3 * 30 = 90.
            debtPayment = DaysPerRent * main.genericConfig.Int("rentPerDay");
            configVisit("today");
        }
    }

    private void configVisit(string when)
    {
        // The part of the hour after the point has two digits, so 14 and 5 become 14.05 and not
        // 14.5.
        var visit = new JsonTable
        {
            ["type"] = "knockDoor",
            ["image"] = "Casera",
            ["debt"] = debtPayment,
            ["repeat"] = false,
            ["when"] = "future",
            ["hour"] = $"{Rng.Range(13, 16)}.{Rng.Range(0, 99):00}",
        };
        if (when == "tomorrow")
        {
            visit["day"] = "+1";
        }

        main.instance.events.processEvents([visit], main.instance.GenericStory);
    }
}
