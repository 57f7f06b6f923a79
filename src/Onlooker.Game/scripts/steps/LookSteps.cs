namespace Onlooker.Game;

/// <summary>The steps that show, hide, fade and animate an object.</summary>
internal static class LookSteps
{
    public static void Enable(RunningStep step)
    {
        if (!VideoHidden.Marks(step.Actor))
        {
            Show(step.Actor, true);
        }
    }

    public static void Disable(RunningStep step) => Show(step.Actor, false);

    public static void FullEnable(RunningStep step)
    {
        step.Actor.SetActive(true);
        step.Actor.TryGet<TextController>()?.restart();
    }

    public static IEnumerable<Wait> ChangeAlpha(RunningStep step)
    {
        var sprite = step.Actor.Get<SpriteRenderer>();
        var (from, to, start, seconds) = (sprite.Alpha, step.Number("q"), Time.Now, step.Number("time"));
        while (Time.Now - start < seconds)
        {
            sprite.Alpha = Maths.Lerp(from, to, (Time.Now - start) / seconds);
            yield return Wait.NextFrame;
        }

        sprite.Alpha = to;
    }

    public static IEnumerable<Wait> Animate(RunningStep step)
    {
        var animation = step.Actor.Get<animationInterface>();
        var clip = step.Player.ClipName(step.Text("animation"));
        step.Face(step.Data["flip"]);
        step.Actor.TryGet<SpriteRenderer>()?.Enabled = true;
        animation.setAnimationSpeed(1);
        animation.Play(clip, step.Clock);
        if (TemplateScriptController.IsFastForward && clip != animationInterface.UnskippableClip)
        {
            yield break;
        }

        do
        {
            yield return Wait.NextFrame;
        }
        while (step.Data.Is("loop") || (step.Data.Is("waitFinish") && animation.isPlayingWaitFinish()));
    }

    public static void TogglePause(RunningStep step)
    {
        var animation = step.Actor.Get<animationInterface>();
        animation.setAnimationSpeed(animation.getAnimationSpeed() == 1 ? 0 : 1);
    }

    /// <summary>
    /// Lets the clip play to the end of its loop and freezes it there. The loop that it first saw stays in the step, so a scene that
    /// plays again freezes as soon as the clip is in another loop.
    /// </summary>
    public static IEnumerable<Wait> PauseAfterLoop(RunningStep step)
    {
        var animation = step.Actor.Get<animationInterface>();
        while (animation.getAnimationSpeed() != 1 || !HasLeftLoop(step, (int)animation.Progress))
        {
            animation.setAnimationSpeed(1);
            yield return Wait.NextFrame;
        }

        animation.setAnimationSpeed(0);
    }

    private static bool HasLeftLoop(RunningStep step, int loop)
    {
        if (!step.Data.ContainsKey("loopTime"))
        {
            step.Data["loopTime"] = (float)loop;
        }

        return loop != (int)step.Number("loopTime");
    }

    /// <summary>An object without a picture of its own is shown or hidden through its children's.</summary>
    private static void Show(SceneObject actor, bool shown)
    {
        actor.EnableColliders(shown);
        foreach (var part in actor.Has<Renderer>() ? [actor] : actor.Children)
        {
            part.TryGet<Renderer>()?.Enabled = shown;
        }
    }

    public static void EnableColliders(this SceneObject actor, bool enabled)
    {
        foreach (var collider in actor.Components.OfType<Collider>())
        {
            collider.Enabled = enabled;
        }
    }
}
