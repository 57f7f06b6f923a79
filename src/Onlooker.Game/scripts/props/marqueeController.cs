namespace Onlooker.Game;

/// <summary>
/// The illuminated sign of "snMarquee": from nine each morning it lights one of its lamps by itself, by a programme drawn once. Only
/// the programme is kept with the day, so a load lights the day's lamp again.
/// </summary>
public sealed class marqueeController : Prop
{
    private const string Lamp = "luminoso";
    private const int ElectionDay = 14;
    private const int Days = 16;

    /// <summary>The kinds take turns. The last lamps of music and of the vote are kept for their occasions.</summary>
    private static readonly (string Kind, int Count)[] Programme = [("musica", 6), ("vota", 7), ("cine", 9)];

    private int currentDay = -1;
    private bool sheWolf;
    private JsonList? messages;

    public JsonTable collectData() => new() { ["messages"] = messages ??= generarteArray() };

    /// <summary>Games saved while the sign waited for the projectionist also kept its day and lamp; the programme alone decides.</summary>
    public void setData(JsonTable data) => messages = data.LikeList("messages");

    protected override void OnUpdate()
    {
        messages ??= generarteArray();
        if (currentDay == main.day || main.hour < main.MorningHour)
        {
            return;
        }

        currentDay = main.day;
        var lit = Lamp + TakeTodaysMessage(messages);
        foreach (var lamp in Object.Children.Where(child => child.Name.StartsWith(Lamp, StringComparison.Ordinal)))
        {
            lamp.SetActive(lamp.Name == lit);
        }
    }

    private object? TakeTodaysMessage(JsonList programme)
    {
        if (!sheWolf && main.instance.getStory("sheWolf") != null && IsSet("sheWolf_lobaTriunfa"))
        {
            sheWolf = true;
            return "musica7";
        }

        return main.day == ElectionDay ? "vota8" : programme.ElementAtOrDefault(main.day);
    }

    private static JsonList generarteArray()
    {
        var drawn = new JsonList();
        for (var day = 0; day < Days; day++)
        {
            var (kind, count) = Programme[day % Programme.Length];
            drawn.Add(Rng.Pick([.. Enumerable.Range(1, count).Select(number => kind + number).Except(drawn.Texts)]));
        }

        return drawn;
    }
}
