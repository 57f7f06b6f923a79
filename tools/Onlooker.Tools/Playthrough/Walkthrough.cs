using System.Text.Json;

namespace Onlooker.Tools;

/// <summary>What the robot cannot find out about a story by watching: the answer to its mission, and the kind way to end it.</summary>
internal sealed record Walkthrough
{
    private static readonly Dictionary<string, Walkthrough> All = Directory
        .GetFiles(Path.Combine(HeadlessHost.Repository, "tools/Onlooker.Tools/Playthrough/walkthroughs"))
        .ToDictionary(file => Path.GetFileNameWithoutExtension(file),
            file => JsonSerializer.Deserialize<Walkthrough>(File.ReadAllText(file), JsonSerializerOptions.Web)!);

    /// <summary>The keyword that answers the mission.</summary>
    public string? Mission { get; init; }

    /// <summary>When to tap the set's clock, as four digits, if the answer is a time.</summary>
    public string? MissionClock { get; init; }

    public string[] Selectors { get; init; } = [];

    public Contact[] Contacts { get; init; } = [];

    /// <summary>The string ids of the options to prefer in talks.</summary>
    public string[] Options { get; init; } = [];

    /// <summary>The keywords to give when a talk asks for one.</summary>
    public string[] Answers { get; init; } = [];

    public Delivery[] Deliveries { get; init; } = [];

    public static IEnumerable<string> PreferredOptions => All.Values.SelectMany(walkthrough => walkthrough.Options);

    public string? MissionWord => MissionClock != null ? storyController.TimeWord : Mission;

    public static Walkthrough Of(storyController story) => All.GetValueOrDefault(story.getStoryId()) ?? new Walkthrough();
}

internal sealed record Contact(string Word, string[]? Needs);

internal sealed record Delivery(string Item, string To, string[]? Needs);
