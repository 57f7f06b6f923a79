namespace Onlooker.Game;

/// <summary>In a debug build, holding a button on the clock makes time race (the first) or crawl (the second).</summary>
public sealed class desktopClock : Component
{
    private const float SlowMotion = 0.5f;

    protected override void OnPointerOver() => Force(
        Input.IsHeld(Key.PrimaryButton) ? main.genericConfig.Float("acceleratedSpeed")
        : Input.IsHeld(Key.SecondaryButton) ? SlowMotion
        : null);

    protected override void OnPointerExit() => Force(null);

    private static void Force(float? speed)
    {
        if (App.IsDebugBuild)
        {
            main.instance.ignoreSpeed = speed != null;
            main.instance.forceSpeed(speed ?? 1);
        }
    }
}
