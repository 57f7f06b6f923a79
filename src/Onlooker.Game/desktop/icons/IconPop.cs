namespace Onlooker.Game;

/// <summary>The little jump with which an icon appears: it swells from its size, shrinks from its peak, and settles.</summary>
internal sealed class IconPop(SceneObject icon, float normalScale, float peakScale, float speed, float stepSeconds)
{
    private const float Volume = 0.7f;

    public static void Show(SceneObject icon, bool shown)
    {
        icon.Get<SpriteRenderer>().Enabled = shown;
        icon.TryGet<Collider>()?.Enabled = shown;
        foreach (var child in icon.Children)
        {
            child.SetActive(shown);
        }
    }

    /// <summary>Waits that long on the game's frame clock, reporting the time that has passed in each frame.</summary>
    public static IEnumerable<Wait> Lasting(float seconds, Action<float>? eachFrame = null)
    {
        for (var passed = 0f; passed <= seconds; passed += myTime.deltaTime)
        {
            eachFrame?.Invoke(passed);
            yield return Wait.NextFrame;
        }
    }

    public IEnumerable<Wait> Play()
    {
        Show(icon, true);
        main.playSoundFromResources("Comida y trabajo", Volume);
        var swelling = Lasting(stepSeconds, passed => Scale(normalScale + speed * passed));
        var shrinking = Lasting(stepSeconds, passed => Scale(peakScale - speed * passed));
        foreach (var wait in swelling.Concat(shrinking))
        {
            yield return wait;
        }

        Scale(normalScale);
    }

    private void Scale(float scale) => icon.LocalScale = new Vector3(scale, scale, 1);
}
