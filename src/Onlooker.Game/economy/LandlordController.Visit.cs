/*
 * Chooses one of five scripts for an opened door by comparing the player's money with debtPayment
 * and counting failures. Except when the game is over, the script passes through Greet, which sets
 * the question and moves on to the next pair of greetings. The payment is written into the script
 * as events.
 */
namespace Onlooker.Game;

// What the landlady says when the door is opened to her. The account is settled here; the money moves when she thanks the player.
public sealed partial class LandlordController
{
    /// <summary>The entries of section "empty" with which she asks for the rent and takes it, one pair a visit.</summary>
    private static readonly (int Asking, int Thanking)[] Greetings =
        [(60, 62), (54, 56), (113, 114), (115, 116), (117, 118), (119, 120), (121, 122)];

    private int payCount;

    public JsonTable getLandlordConversation()
    {
        var canPay = main.money >= debtPayment;
        if (canPay && missingPayments == 0)
        {
            return PayOnTime();
        }

        // Counted before the money is looked at, so PayLate sees at least 2; a player who can pay
        // is spared the police even at the third count.
        missingPayments++;
        if (canPay)
        {
            return PayLate();
        }

        if (missingPayments >= FailuresBeforeEviction)
        {
            sendPolice();
            return Script("landlordGameOver");
        }

        Calendar.addEvent(main.day + 1, RentReminder, "afternoon");
        return Greet(Script(missingPayments == 1 ? "landlordNoMoney" : "landlordDebtNoMoney"));
    }

    private static JsonTable Script(string id) => EventRun.Entry(main.instance.GenericStory, "chats", id);

    private static JsonTable Node(JsonTable script, string id) => new ConversationScript(script, main.instance.GenericStory).Node(id);

    private JsonTable PayOnTime()
    {
        var script = Script("landlordMoney");
        // Must come before Greet, which advances payCount: at 0 she thanks with entry 62 and asks
        // with 60.
        Node(script, "2")["text"] = $"empty_{Greetings[payCount].Thanking}~";
        Node(script, "2")["onInitTalk"] = Payment("{%karmaPagoEnFecha}");
        noteStatus = 0;
        return Greet(script);
    }

    private JsonTable PayLate()
    {
        var script = Script("landlordDebtMoney");
        // One earlier failure makes the count 2 and leads to node 2; more lead to node 3. Both
        // nodes carry the payment.
        Node(script, "1").LikeList("texts").Tables.First()["goto"] = missingPayments == 2 ? "2" : "3";
        Node(script, "2")["onInitTalk"] = Payment("{%karmaPagoNoEnFecha}");
        Node(script, "3")["onInitTalk"] = Payment("{%karmaPagoNoEnFecha}");
        missingPayments = noteStatus = 0;
        return Greet(script);
    }

    private JsonTable Greet(JsonTable script)
    {
        Node(script, "1")["text"] = $"empty_{Greetings[payCount].Asking}~";
        // After the seventh pair the greetings start again from the first.
        payCount = (payCount + 1) % Greetings.Length;
        return script;
    }

    private JsonList Payment(string karma) =>
    [
        new JsonTable { ["type"] = "addMoney", ["concept"] = "misc2_casera~Alquiler", ["date"] = main.day, ["q"] = -debtPayment },
        new JsonTable { ["type"] = "modifyKarma", ["q"] = karma },
    ];
}
