namespace Onlooker.Game;

/// <summary>What the hunger, sleep and health meters have in common.</summary>
internal static class Need
{
    public const float Full = 100;

    /// <summary>The clip with which a bar draws attention to itself.</summary>
    public const string Warning = "aviso";

    private const float EasyLoss = 0.65f;
    private const float CheatStep = 10;

    public static float LossFactor => main.instance.easyMode ? EasyLoss : 1;

    public static bool IsTimeHeld => main.TimeScale == 0 || Flat.IsClockPaused;

    /// <summary>What a developer's keys, or a double tap on the bar, add to a meter in this frame.</summary>
    public static float Cheat(Key more, Key less, SceneObject holder) =>
        !main.instance.debugMode ? 0
        : Input.WasPressed(more) || main.instance.IsDoubleTapped(holder) ? CheatStep
        : Input.WasPressed(less) ? -CheatStep
        : 0;
}
