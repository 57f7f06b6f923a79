namespace Onlooker.Game;

/// <summary>The vocabulary of event records: what each "type" does.</summary>
public static partial class EventActions
{
    public static IReadOnlyDictionary<string, Action<EventRun>> ByType { get; } =
        new[] { StoryActions(), GameActions(), EconomyActions(), MessageActions(), DoorActions(), FlatActions() }
            .SelectMany(group => group).ToDictionary();

    /// <summary>Adds one to a counting variable and returns the new count.</summary>
    private static int CountUp(string variable)
    {
        var count = main.instance.getVarInt(variable) + 1;
        main.instance.setVar(variable, count);
        return count;
    }
}
