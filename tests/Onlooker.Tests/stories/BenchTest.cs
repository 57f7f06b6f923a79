namespace Onlooker.Tests;

/// <summary>A new game with the small story "bench" running beside the real one.</summary>
public abstract class BenchTest : IDisposable
{
    protected BenchTest()
    {
        Player = Player.NewGame(new Options { Overlays = ["tests/fixtures/props", "tests/content"] });
        Add("bench");
    }

    protected Player Player { get; }

    protected static storyController Story => main.storiesControllers["bench"];

    protected static ScriptController Script => Story.cameras[0];

    protected static string? NextScene => Story.getDebugData().Text("0_nextScene");

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Actor(string name) => Story.Object.Descendant(name)!;

    protected static JsonList Steps(string steps) => JSONUtils.ParseJSON($"{{\"steps\": [{steps.Replace('\'', '"')}]}}").LikeList("steps");

    protected storyController Add(string id)
    {
        var story = main.instance.addStory(id);
        main.instance.reorderCams();
        Player.Step();
        return story;
    }

    /// <summary>Plays steps to their end, and tells how many seconds of scaled time they took.</summary>
    protected float Play(string steps) => Play(Steps(steps));

    protected float Play(JsonList steps)
    {
        var start = Time.Now;
        Script.Play(steps);
        Player.WaitUntil(() => !Script.isPlaying());
        return Time.Now - start;
    }
}
