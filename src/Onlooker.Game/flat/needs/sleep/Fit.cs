namespace Onlooker.Game;

/// <summary>The timing of tiredness effects: real seconds, which stand still while the pause menu is open.</summary>
internal static class Fit
{
    public static SceneObject Camera => main.Require("MainCamera");

    /// <summary>Calls <paramref name="draw"/> in every frame with the progress from 0 to 1.</summary>
    public static IEnumerable<Wait> Over(float seconds, Action<float>? draw = null)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += main.instance.getUnscaledDelta())
        {
            draw?.Invoke(elapsed / seconds);
            yield return Wait.Until(() => !main.instance.menuOpen);
        }

        draw?.Invoke(1);
    }

    /// <summary>A stage that takes no time.</summary>
    public static IEnumerable<Wait> Do(Action step) => Over(0, _ => step());

    public static IEnumerable<Wait> InOrder(params IEnumerable<Wait>[] stages) => stages.SelectMany(stage => stage);

    public static float Ease(float from, float to, float progress) => float.Lerp(from, to, progress * progress * (3 - 2 * progress));
}
