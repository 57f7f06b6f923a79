/*
 * Rebuilds one recorded moment on a separate copy of the story's set, then lets the recorded steps
 * play there. The constructor does all the restoring in order: light, actors, internal variables,
 * steps, and last the hiding of the other cameras. After that the owner points a camera with Aim,
 * may pause or resume, and ends with Discard. The copy comes from the story's file and template,
 * while restored texts are tied to the running story.
 */
namespace Onlooker.Game;

/// <summary>A fresh copy of a story's set, put into the recorded state and playing the recorded steps. It causes no events.</summary>
internal sealed class Replay
{
    /// <summary>
    /// Replaces a recorded hour of 0: 0 becomes 24, while 5 stays 5.
    /// </summary>
    private const int Midnight = 24;

    private readonly storyController _copy;
    private readonly SceneObject _camera;

    public Replay(JsonTable recording, storyController story)
    {
        // An index among the set's children, used again for the script below, so the order of the
        // children matters to recordings.
        var cameraIndex = recording.Int("sceneCam");
        _copy = CopyOf(story);
        _camera = _copy.Object.Children[cameraIndex];
        SetLight(recording);
        foreach (var status in recording.LikeList("status").Tables)
        {
            // Actors are matched by name under the filmed camera only; a status without a match is
            // skipped.
            if (_camera.Child(status["id"].ToText()) is { } actor)
            {
                RestorePose(actor, status);
                RestoreText(actor, status, story);
            }
        }

        // Recorded by name but set by position, and before the script starts, so that its steps
        // find the recorded values.
        foreach (var (index, name) in TemplateScriptController.InternalVarNames.Index())
        {
            _copy.setInternalVar(index, recording.Text(name));
        }

        // Playing uses the steps up, and the recording has to serve again.
        _copy.executeScript([.. recording.LikeList("script").Tables.Select(step => step.DeepCopy())], cameraIndex);
        _copy.disableSecundary();
        foreach (var other in _copy.Object.Children.Where(child => child != _camera))
        {
            other.SetActive(false);
        }
    }

    public void Aim(Camera filming)
    {
        filming.Object.MoveTo(_camera.X, _camera.Y);
        // Half the cell's height in world units: at scale 1, a cell 600 high with 100 pixels per
        // unit would give 3.
        filming.HalfHeight = _camera.WorldScale.Y * main.CameraCell.Y / 2 / storyCameraInterface.PixelsPerUnit;
    }

    public void TogglePause() => _camera.Get<ScriptController>().setPause();

    /// <summary>It leaves the container at once, since its successor's steps look for their actors there in this same frame.</summary>
    public void Discard()
    {
        main.Trash(_copy.Object);
        main.RemoveReferencesUnder(storyController.ReplayContainer + "/");
    }

    private static storyController CopyOf(storyController story)
    {
        var id = story.getStoryId();
        var file = main.ReadTable(id + ".json");
        var set = main.LoadStoryTemplate(id, file.Table("metadata")?.Text("tmpContainer"))
            .Instantiate(main.Require(storyController.ReplayContainer));
        set.Name = id + "Container";
        set.SetActive(true);
        var copy = set.Get<storyController>();
        copy.simCamera = true;
        copy.setStory(file, story.getStoryNumber());
        copy.pause();
        return copy;
    }

    /// <summary>
    /// Visibility has two separate parts: "active" governs the renderer, which stays off for an
    /// actor with VideoHidden, and "goActive" governs the whole object. The clip resumes at its
    /// recorded time and speed.
    /// </summary>
    private static void RestorePose(SceneObject actor, JsonTable status)
    {
        var position = status.Table("position") ?? [];
        actor.LocalPosition = JSONUtils.HashtableToVector3(position);
        actor.LocalAngles = actor.LocalAngles with { Y = position.Float("rotation") };
        actor.TryGet<VideoHidden>()?.isVideo = true;
        actor.TryGet<Renderer>()?.Enabled = status.Is("active") && !actor.Has<VideoHidden>();
        actor.SetActive(status.Is("goActive"));
        if (status.Text("animationName") is { Length: > 0 } clip && animationInterface.Of(actor) is { } animation)
        {
            animation.Play(clip, status.Float("animationTime"));
            animation.setAnimationSpeed(status.Float("animationSpeed"));
        }
    }

    /// <summary>
    /// The id gets a "~" before it is set. A locationText is only looked for when the actor has no
    /// TextController.
    /// </summary>
    private static void RestoreText(SceneObject actor, JsonTable status, storyController story)
    {
        var rich = actor.TryGet<TextController>();
        rich?.changeStoryController(story);
        rich?.restart();
        if (status.Text("locationTextId") is { Length: > 0 } id)
        {
            rich?.setText(id + "~", story);
            (rich == null ? actor.TryGet<locationText>() : null)?.setId(id + "~");
        }
    }

    private void SetLight(JsonTable recording)
    {
        if (_camera.TryGet<LightController>() is not { } light)
        {
            return;
        }

        // To the light, hour 0 means "follow the clock".
        light.staticHour = recording.Int("hour") is not 0 and var hour ? hour : Midnight;
        if (recording.Is("nightVision"))
        {
            light.fullLight();
        }
    }
}
