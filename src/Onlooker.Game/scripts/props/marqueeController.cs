namespace Onlooker.Game;

/// <summary>
/// The illuminated sign of "snMarquee": each morning it lights one of its lamps, by a programme drawn once, when the
/// projectionist has climbed up to change it (his scene sets "hung"). Until then the sign shows yesterday's.
/// </summary>
public sealed class marqueeController : Prop
{
    private const string Lamp = "luminoso";
    private const string HungVar = "snMarquee_hung";
    private const int ElectionDay = 14;
    private const int Days = 16;

    /// <summary>The kinds take turns. The last lamps of music and of the vote are kept for their occasions.</summary>
    private static readonly (string Kind, int Count)[] Programme = [("musica", 6), ("vota", 7), ("cine", 9)];

    /// <summary>The day whose message is up, and the lamp that shows it.</summary>
    private int currentDay = -1;
    private string? lit;
    private bool sheWolf;
    private JsonList? messages;

    public JsonTable collectData() => new() { ["messages"] = messages ??= generarteArray(), ["currentDay"] = currentDay, ["lit"] = lit };

    public void setData(JsonTable data)
    {
        messages = data.LikeList("messages");
        if (data.ContainsKey("currentDay"))
        {
            (currentDay, lit) = (data.Int("currentDay"), data.Text("lit"));
            if (lit != null)
            {
                Light(lit);
            }
        }
        else
        {
            // A game saved before the sign waited for him: its message for the day is up already.
            main.instance.setVar(HungVar, main.hour >= main.MorningHour);
        }
    }

    protected override void OnUpdate()
    {
        messages ??= generarteArray();
        if (!IsSet(HungVar))
        {
            return;
        }

        main.instance.setVar(HungVar, false);
        if (currentDay == main.day || main.hour < main.MorningHour)
        {
            return;
        }

        currentDay = main.day;
        lit = Lamp + TakeTodaysMessage(messages);
        Light(lit);
    }

    private void Light(string name)
    {
        foreach (var lamp in Object.Children.Where(child => child.Name.StartsWith(Lamp, StringComparison.Ordinal)))
        {
            lamp.SetActive(lamp.Name == name);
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
