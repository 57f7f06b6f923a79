namespace Onlooker.Game;

/// <summary>
/// How a play ends, on "endingGame". It collects the stories' outcomes during the game, runs the pre-ending that some endings have
/// in the flat, and then shows the slideshow.
/// </summary>
public sealed partial class EndController : Component
{
    /// <summary>The story endings of this play, and the stories that have given theirs.</summary>
    private List<string> ends = [], stories = [];

    /// <summary>The ending whose pre-ending runs.</summary>
    public string? preEnd { get; private set; }

    /// <summary>The ending whose slideshow runs.</summary>
    public string? selectedEnd { get; private set; }

    private static blackScreenInterface Curtain => main.instance.blackScreenInterfaceComponent;

    /// <summary>A story gives one ending, its first; the generic story may give any number.</summary>
    public void addEnd(string end, storyController sc)
    {
        var story = sc.getStoryId();
        if (stories.Contains(story))
        {
            return;
        }

        stories.AddRange(story == main.GenericStoryId ? [] : [story]);
        ends.AddRange(ends.Contains(end) ? [] : [end]);
    }

    public JsonTable collectData() => new() { ["ends"] = ends, ["stories"] = stories };

    public void setData(JsonTable d) => (ends, stories) = ([.. d.LikeList("ends").Texts], [.. d.LikeList("stories").Texts]);

    protected override void OnUpdate()
    {
        if (main.instance.debugMode && selectedEnd == null && DebugKeyEnding() is { } ending)
        {
            setPreEnd(ending);
        }
    }

    private static string? DebugKeyEnding() =>
        Input.WasPressed(Key.T) ? "evaluationPostFbi"
        : Input.WasPressed(Key.Y) ? "finalRegular"
        : Input.WasPressed(Key.U) ? "finalBueno"
        : null;
}
