namespace Onlooker.Game;

/// <summary>What a host hands to the engine to run this game.</summary>
public static class GameDefinition
{
    private const int AppLayer = 12;
    private const int CameraLayers = 16;

    public static GameSetup Setup { get; } = new(
        Assemblies: [typeof(main).Assembly],
        ComponentOrder:
        [
            typeof(StartsHidden), // registers names before anything can be hidden
            typeof(myTime),
            typeof(main),
            typeof(TemplateScriptController),
            typeof(storyController),
            typeof(moveScreen), // exists before its blockers register
        ],
        Layers: Enumerable.Range(1, CameraLayers).Select(number => (Numbers.Text(number), AppLayer + number))
            .Concat([("Default", 0), ("Tooltip", 4), ("App", AppLayer)]).ToDictionary(),
        FirstScene: "DownloadScene");
}
