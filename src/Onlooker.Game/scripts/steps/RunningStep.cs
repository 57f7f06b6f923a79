namespace Onlooker.Game;

/// <summary>One run of a step on its object. What the run works out is kept here, so the story's table plays the same next time.</summary>
public sealed class RunningStep(TemplateScriptController player, JsonTable data, SceneObject actor)
{
    private IEnumerator<Wait>? _frames;

    public TemplateScriptController Player => player;

    public storyController Story => player.getSC();

    /// <summary>The step as it is authored.</summary>
    public JsonTable Data => data;

    public SceneObject Actor => actor;

    public string Kind { get; } = data["action"].ToText();

    /// <summary>Where the object stood when the step started.</summary>
    public Vector2 Origin { get; } = actor.LocalPosition.AsVector2();

    /// <summary>The seconds of frame time since the step's queue entry started.</summary>
    public float Clock => player.actionInitOwn;

    /// <summary>Runs one frame of the step, and tells whether it is done. A kind that nobody knows is done at once.</summary>
    public bool Advance()
    {
        _frames ??= SceneSteps.Kinds.GetValueOrDefault(Kind)?.Run(this).GetEnumerator();
        return _frames?.MoveNext() != true;
    }

    public string Text(string key) => data[key].ToText();

    /// <summary>A number, which may be written as a text.</summary>
    public float Number(string key, float whenAbsent = 0) => data[key] switch
    {
        null => whenAbsent,
        string text => Numbers.Parse(text),
        var number => number.ToFloat(),
    };

    /// <summary>A point of the picture, in the camera object's space.</summary>
    public Vector2 Point(string key)
    {
        var point = data.Table(key) ?? throw new ContentException($"the step needs a \"{key}\"");
        return point["x"] is "current" || point["y"] is "current"
            ? Origin
            : TemplateScriptController.calculatePosition(new Vector2(point.Float("x"), point.Float("y")));
    }

    /// <summary>Plays the clip that the step names under <paramref name="key"/>, and tells whether it names one.</summary>
    public bool PlayClip(string key)
    {
        if (data.Is(key))
        {
            actor.TryGet<animationInterface>()?.Play(player.ClipName(Text(key)));
        }

        return data.Is(key);
    }

    /// <summary>Ends the clip that accompanied the step, with the one under <paramref name="key"/> or else the resting one.</summary>
    public void PlayClosingClip(string key)
    {
        if (!PlayClip(key) && data.Is("subanimation"))
        {
            actor.TryGet<animationInterface>()?.Play(animationInterface.RestingClip);
        }
    }

    /// <summary>Turns the object "left" or "right"; anything else leaves it as it is.</summary>
    public void Face(object? direction)
    {
        if (direction is "left" or "right")
        {
            actor.LocalAngles = actor.LocalAngles with { Y = direction is "left" ? 180 : 0 };
        }
    }
}
