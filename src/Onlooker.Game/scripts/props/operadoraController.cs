namespace Onlooker.Game;

/// <summary>
/// The operator of "callCenter": whenever her camera has nothing to play, she blinks, types and sits in her mood of the day.
/// </summary>
public sealed class operadoraController : Prop
{
    private const string Actor = "teleoperadora";
    private const string SadMood = "estado1";
    private const int GesturesAtATime = 5;

    private static readonly string[] BusyVars = ["callCenter_finHistoria", "callCenter_telefonistaOcupada", "callCenter_hablandoTelefono"];

    /// <summary>She blinks three times as often as she does anything else.</summary>
    private static readonly string[] Gestures = ["Parpadea", "Parpadea", "Parpadea", "Escribiendo", "Quieta"];

    private string lastState = "estado4";
    private int lastStateDay;
    private bool firstTime = true;

    protected override void OnUpdate()
    {
        if (!IsLive || Object.TryGetAbove<storyController>()?.getScriptController(0) is not { } script
            || script.isPlaying() || Sibling("blueScreen").Get<SpriteRenderer>().Enabled || BusyVars.Any(IsSet))
        {
            return;
        }

        UpdateMood();
        if (firstTime)
        {
            firstTime = false;
            animationInterface.Of(Object)?.Play(lastState + "_alegreQuieta", 0);
        }

        script.insertActions([.. Enumerable.Range(0, GesturesAtATime).SelectMany(_ => new[] { getAction(lastState), Pause() })]);
    }

    /// <summary>It changes at most once a day, and not before the morning.</summary>
    private void UpdateMood()
    {
        var wanted = IsSet("callCenter_estado3") ? SadMood : IsSet("callCenter_estado2") ? "estado2" : "estado4";
        if (wanted != lastState && lastStateDay != main.day && main.hour >= main.MorningHour)
        {
            (lastState, lastStateDay) = (wanted, main.day);
        }
    }

    private static JsonTable getAction(string mood) => new()
    {
        ["id"] = Actor,
        ["action"] = "animation",
        ["waitFinish"] = false,
        ["animation"] = mood + (mood == SadMood ? "_triste" : "_alegre") + Rng.Pick(Gestures),
    };

    private static JsonTable Pause() => new() { ["id"] = Actor, ["action"] = "wait", ["time"] = Rng.Pick(["1", "2"]) };
}
