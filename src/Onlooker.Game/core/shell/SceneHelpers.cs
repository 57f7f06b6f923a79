namespace Onlooker.Game;

/// <summary>The first scene's one task: to go on to the title.</summary>
public sealed class ResolutionManager : Component
{
    protected override void OnStart()
    {
        Display.VerticalSync = false;
        Scene.Load("StartScene");
    }
}

/// <summary>Asks the host, which does the waiting, for a frame rate.</summary>
public sealed class FrameLimiter : Component
{
    private const int PhoneFrameRate = 30;

    public int desiredFPS = 60;

    protected override void OnCreate() => App.FrameRateLimit = App.Platform == Platform.Android ? PhoneFrameRate : Math.Max(0, desiredFPS);
}

/// <summary>Puts templates from "HiRes/" into the scene.</summary>
public sealed class AssetLoader : Component
{
    public List<string> LoadFromResources = [];

    protected override void OnCreate() => LoadFromResources.ForEach(name => Template.Load("HiRes/" + name).Instantiate());
}

/// <summary>Hides its object as soon as it is created.</summary>
public sealed class AwakeDisablers : Component
{
    protected override void OnCreate() => Object.SetActive(false);
}

/// <summary>Destroys its object on every platform but one.</summary>
public sealed class StayForPlatform : Component
{
    public Platform RuntimePlatform;

    protected override void OnCreate()
    {
        if (App.Platform != RuntimePlatform)
        {
            Object.Destroy();
        }
    }
}

/// <summary>Holds this game's parsed story files, in <see cref="newStories"/>. Nothing fills the other tables.</summary>
public sealed class data : Component
{
    public static Dictionary<string, JsonTable> newStories = [];
    public static JsonTable conversations = [], emails = [], chats = [], stories = [], returnBranchingData = [];

    protected override void OnStart() =>
        (newStories, conversations, emails, chats, stories, returnBranchingData) = ([], [], [], [], [], []);
}

/// <summary>A log that is switched off.</summary>
public static class ownLog
{
    public static void write(string text) { }
}
