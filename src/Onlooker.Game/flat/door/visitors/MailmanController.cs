namespace Onlooker.Game;

/// <summary>Schedules the parcels that the mailman brings to the wrong door.</summary>
public sealed class MailmanController : Component
{
    private const string Contraband = "coca";
    private const int ContrabandChance = 33;

    private static readonly string[] WrongParcels =
    [
        "corazon1", "flores1", "flores2", "flores3", "pastel", "ladrillo", "luces", "pierna", "radiografia", "urna", "cloroformoSinRomper",
    ];

    /// <summary>The first and last day on which each of a game's deliveries may fall.</summary>
    private static readonly (int First, int Last)[] DeliveryDays = [(3, 4), (6, 7), (9, 10), (12, 14), (15, 18)];

    /// <summary>The gifts that no scheduled delivery brings.</summary>
    private readonly List<string> failPrizes = [];

    public static void FillPrizes(List<string> list) => list.AddRange(WrongParcels);

    /// <summary>Queues a new game's deliveries, each of a different gift.</summary>
    public void init()
    {
        FillPrizes(failPrizes);
        List<string> gifts = Rng.Range(0, 100) < ContrabandChance ? [Contraband] : [];
        while (gifts.Count < DeliveryDays.Length)
        {
            gifts.Add(TakeAny(failPrizes));
        }

        foreach (var (first, last) in DeliveryDays)
        {
            Schedule(TakeAny(gifts), day: $"{Rng.Range(first, last + 1)}", hour: $"+{Rng.Range(1, 9)}");
        }
    }

    /// <summary>Queues one more delivery, eight hours from now.</summary>
    public void force()
    {
        if (failPrizes.Count == 0)
        {
            FillPrizes(failPrizes); // the list is not saved
        }

        var gift = Rng.Pick(failPrizes);
        Log.Info("Entrego regalo " + gift);
        Flat.Run([Delivery(gift, "+8")]);
    }

    private static string TakeAny(List<string> gifts)
    {
        var gift = Rng.Pick(gifts);
        gifts.Remove(gift);
        return gift;
    }

    private static void Schedule(string gift, string day, string hour)
    {
        var delivery = Delivery(gift, hour);
        delivery["day"] = day;
        delivery["whenHome"] = true;
        delivery["repeat"] = false;
        delivery["parsedDate"] = $"{day} {hour}";
        Flat.Run([delivery]);
    }

    private static JsonTable Delivery(string gift, string hour) => new()
    {
        ["type"] = "mailmanFail",
        ["image"] = Visitors.Mailman,
        ["when"] = "future",
        ["hour"] = hour,
        ["events"] = new JsonList { new JsonTable { ["id"] = gift, ["type"] = "addPrize" } },
    };
}
