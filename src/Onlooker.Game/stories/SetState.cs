/*
 * Capture turns the children of a camera into a table keyed by actor name, and Restore walks such
 * a table and applies each state to the child of that name. StateOf writes the keys that Restore
 * and its two helpers read, so a key must change on both sides together.
 */
namespace Onlooker.Game;

/// <summary>Saves and restores how the actors and props of one story camera stand.</summary>
internal static class SetState
{
    /// <summary>This hand always comes back rustling, whatever it was doing.</summary>
    private const string RestlessHand = "mano";
    private const string RestlessClip = "ruido";

    public static JsonTable Capture(SceneObject camera)
    {
        var states = new JsonTable();
        foreach (var actor in camera.Children)
        {
            // Names serve as keys, so of two children with the same name the later one's state is
            // kept.
            states[actor.Name] = StateOf(actor);
        }

        return states;
    }

    public static void Restore(SceneObject camera, JsonTable states)
    {
        foreach (var (name, value) in states)
        {
            var isOverlay = name.Contains("cameraID") || name.Contains("tplWaitingCam");
            // Overlays are captured but not restored, and a state whose actor is no longer under
            // the camera is skipped.
            if (!isOverlay && value is JsonTable state && camera.Child(name) is { } actor)
            {
                RestoreVisibility(actor, state);
                RestoreAnimation(actor, state);
                actor.LocalPosition = JSONUtils.HashtableToVector3(state.Table("position") ?? []);
                actor.LocalAngles = JSONUtils.HashtableToVector3(state.Table("rotation") ?? []);
                actor.SetActive(state.Is("enabledGO"));
            }
        }
    }

    private static JsonTable StateOf(SceneObject actor)
    {
        // An actor without a renderer of its own is recorded as enabled. "enabledGO" is separate:
        // it holds whether the object itself is active.
        var state = new JsonTable
        {
            ["position"] = JSONUtils.Vector3ToHashtable(actor.LocalPosition),
            ["rotation"] = JSONUtils.Vector3ToHashtable(actor.LocalAngles),
            ["enabled"] = actor.TryGet<Renderer>()?.Enabled ?? true,
            ["enabledGO"] = actor.IsActive,
        };
        if (actor.TryGet<animationInterface>() is { } animation)
        {
            state["animation"] = animation.collectData();
            state["animationSpeed"] = animation.getAnimationSpeed();
        }

        foreach (var part in actor.Children.Where(part => part.Has<Renderer>()))
        {
            ((JsonTable)(state["childrens"] ??= new JsonTable()))[part.Name] = part.Get<Renderer>().Enabled;
        }

        return state;
    }

    private static void RestoreVisibility(SceneObject actor, JsonTable state)
    {
        var shown = state.Is("enabled");
        // Only an actor that should be shown and already is gets skipped, which leaves its
        // colliders as they are. One that should be hidden has its colliders switched off even if
        // its renderer is off already.
        if (actor.TryGet<Renderer>() is { } renderer && !(shown && renderer.Enabled))
        {
            renderer.Enabled = shown;
            actor.EnableColliders(shown);
        }

        foreach (var (name, partShown) in state.Table("childrens") ?? [])
        {
            actor.Child(name)?.TryGet<Renderer>()?.Enabled = partShown is true;
        }
    }

    private static void RestoreAnimation(SceneObject actor, JsonTable state)
    {
        // Without a clip text or an animation the speed stays untouched too. The hand needs no
        // saved clip.
        if ((actor.Name == RestlessHand ? RestlessClip : state["animation"]) is not string clip
            || animationInterface.Of(actor) is not { } animation)
        {
            return;
        }

        // An empty clip name starts nothing, but the saved speed is still applied.
        if (clip != "")
        {
            animation.Play(clip);
        }

        animation.setAnimationSpeed(state["animationSpeed"]?.ToFloat() ?? 1);
    }
}
