namespace Onlooker.Game;

/// <summary>Turns a pair of lights from green to red while the ten o'clock alarm sounds.</summary>
public sealed class AlarmController : Prop
{
    protected override void OnUpdate()
    {
        var sounds = autoTime.ClockText is "22:00" or "22:05" or "22:10" or "22:15";
        Sibling("luzVerde").Get<SpriteRenderer>().Enabled = !sounds;
        Sibling("luzRoja").Get<SpriteRenderer>().Enabled = sounds;
    }
}

/// <summary>Makes its parent twitch about, like a fly, at a pace of its own.</summary>
public sealed class NewBehaviourScript : Component
{
    private const float LongestTwitch = 0.5f;
    private const float SlowestPace = 0.1f;

    protected override void OnStart() => Get<Animator>().Speed = Rng.Range(SlowestPace, 1);

    protected override void OnUpdate() =>
        Object.Parent?.Position += Rng.Range(-LongestTwitch, LongestTwitch) * Rng.Pick([Vector3.UnitX, Vector3.UnitY]);
}

/// <summary>A shadow that shows whichever picture "woman" does.</summary>
public sealed class LobaController : Prop
{
    protected override void OnLateUpdate() => Get<SpriteRenderer>().Sprite = Sibling("woman").Get<SpriteRenderer>().Sprite;
}

/// <summary>A number plate, which knows whether it is in play.</summary>
public sealed class MatriculaController : Component
{
    public bool imEnabled => IsRunning;
}
