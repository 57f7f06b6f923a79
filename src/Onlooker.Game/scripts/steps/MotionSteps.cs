/*
 * SetIn places an object at once, while Move and Scroll are routines that advance it frame by
 * frame. Move fixes its target and duration first, and then has Travel work out scale and position
 * from the share of the time gone. Travel either hands the point to the object's movableInterface
 * or sets it directly through Place.
 */
namespace Onlooker.Game;

/// <summary>The steps that take an object somewhere.</summary>
internal static class MotionSteps
{
    /// <summary>A "speed" is the pixels covered in this time.</summary>
    private const float SpeedSeconds = 0.5f;

    private const float ScrollPixelsPerSecond = 25;

    public static void SetIn(RunningStep step) => Place(step.Actor, step.Point("position"));

    public static IEnumerable<Wait> Move(RunningStep step)
    {
        var target = step.Point("position") + new Vector2(Spread(step, "positionXThreshold"), Spread(step, "positionYThreshold"));
        var seconds = Duration(step, target);
        // A random start in the walking curve, kept for the whole move, so that walkers do not bob
        // in unison.
        var stride = Rng.Value;
        SetOff(step, target);
        // A duration of zero skips the loop, and with it the division, and the object goes
        // straight to its target.
        while (seconds > 0 && step.Clock < seconds)
        {
            Travel(step, target, step.Clock / seconds, stride);
            yield return Wait.NextFrame;
        }

        // The last frame of the loop falls short of the end, so this call completes the move.
        Travel(step, target, 1, stride);
        step.Face(step.Data["endFlip"]);
        step.PlayClosingClip("endAnimation");
    }

    /// <summary>Slides a line of text to the left until its last letter has reached the end position.</summary>
    public static IEnumerable<Wait> Scroll(RunningStep step)
    {
        SetIn(step);
        var letters = step.Actor.Get<TextRenderer>().Layout.Characters;
        var width = letters.Count == 0 ? 0 : (letters[^1].TopLeft.X - letters[0].TopLeft.X) * step.Actor.LocalScale.X;
        // The text's origin must pass the end position by the text's width: with an end at 1 and a
        // width of 3, it stops at about -2.
        var end = step.Point("endPosition").X - width;
        step.Actor.LocalZ = 0;
        while ((step.Actor.LocalX -= ScrollPixelsPerSecond / storyCameraInterface.PixelsPerUnit * myTime.deltaTime) > end)
        {
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The value is in pixels to either side: 10 shifts the target by up to 10 pixels each way.
    /// Without the key there is no shift.
    /// </summary>
    private static float Spread(RunningStep step, string key) =>
        step.Data.Is(key) ? Rng.Range(-1f, 1f) * step.Number(key) / storyCameraInterface.PixelsPerUnit : 0;

    /// <summary>
    /// At a "speed" of 50, 200 pixels take 200 / 50 * 0.5 = 2 seconds. An object already at its
    /// target takes none, whatever "time" says.
    /// </summary>
    private static float Duration(RunningStep step, Vector2 target)
    {
        var pixels = Vector2.Distance(step.Origin, target) * storyCameraInterface.PixelsPerUnit;
        return pixels == 0 ? 0 : step.Data.Is("speed") ? pixels / step.Number("speed") * SpeedSeconds : step.Number("time");
    }

    private static void SetOff(RunningStep step, Vector2 target)
    {
        // An object with a collider needs this component before the first Travel, which looks for
        // it to move the body.
        if (step.Actor.Has<Collider>() && !step.Actor.Has<movableInterface>())
        {
            step.Actor.Add<movableInterface>();
        }

        step.PlayClip("subanimation");
        // With "auto", a target straight above or below counts as left.
        step.Face(step.Data["flip"] is "auto" ? target.X <= step.Actor.LocalX ? "left" : "right" : step.Data["flip"]);
    }

    private static void Travel(RunningStep step, Vector2 target, float progress, float stride)
    {
        if (step.Data["scaleInit"] != null)
        {
            var scale = Maths.Lerp(step.Number("scaleInit"), step.Number("scaleEnd"), progress);
            step.Actor.LocalScale = step.Actor.LocalScale with { X = scale, Y = scale };
        }

        // "Sinerp" starts fast and eases out, with about 71% of the way covered at half time.
        // "Walking" takes the target's height from the first frame and adds the bob to it.
        var point = step.Data["movementType"] switch
        {
            "Sinerp" => Maths.Lerp(step.Origin, target, float.SinPi(progress / 2)),
            "Walking" => new Vector2(Maths.Lerp(step.Origin.X, target.X, progress), target.Y + Bob(step, stride)),
            _ => Maths.Lerp(step.Origin, target, progress),
        };
        // The final placing and fast-forward bypass the body's next step, so the object is at its
        // point at once.
        if (progress < 1 && Time.Scale < TemplateScriptController.FastForwardScale && step.Actor.TryGet<movableInterface>() is { } body)
        {
            body.MoveAtNextStep(point);
        }
        else
        {
            Place(step.Actor, point);
        }
    }

    private static float Bob(RunningStep step, float stride)
    {
        // The remainder keeps the phase below 1, so the curve repeats every second.
        var phase = (stride + Time.Now - step.Player.actionInitTime) % 1;
        return main.Get<WalkingCurve>("walkingCurve").curve.Evaluate(phase) / step.Number("yDivisor", 1);
    }

    private static void Place(SceneObject actor, Vector2 point)
    {
        actor.TryGet<movableInterface>()?.Halt();
        actor.MoveLocalTo(point.X, point.Y);
    }
}
