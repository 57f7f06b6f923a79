namespace Onlooker.Game;

// Components without behaviour, which only mark an object in a scene.

/// <summary>Marks the trash object, under which discarded objects go.</summary>
public sealed class toRemove : Component;

public sealed class MainSceneDetector : Component;

public sealed class FlashingDebug : Component;

public sealed class PlayingList : Component;

public sealed class SteamController : Component;

public sealed class UnlockAllNotes : Component;

public sealed class ChangeStrangeFiles : Component;

public sealed class tmpTest : Component
{
    public bool enable;
}
