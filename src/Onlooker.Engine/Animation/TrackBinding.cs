/*
 * Connects parsed tracks to the scene through closures: Apply writes a track's value at a moment,
 * Restore puts the thing back. The animator binds all tracks of a clip before it poses the first
 * frame, calls Apply for each binding per pose, and Restore when it lets the clip go. Resting
 * values of objects and renderers are read during binding, so an earlier clip has to be restored
 * first, or its pose would be taken for the rest.
 */
namespace Onlooker.Engine;

/// <summary>A track tied to the thing it drives, with the way back to how that thing stood before.</summary>
internal sealed record TrackBinding(Track Track, Action<TrackValue> Apply, Action Restore)
{
    public static TrackBinding Bind(Track track, SceneObject root, float pixelsPerUnit)
    {
        // "arm#hand" gives the child arm and its part hand; "#hand" gives a part of the animator's
        // own object, whose path is empty.
        var pieces = track.Target.Split('#');
        var target = pieces[0] == "" ? root : root.Child(pieces[0]) ?? throw new ContentException($"there is no child \"{pieces[0]}\"");
        return pieces.Length > 1 ? BindPart(track, target.Get<SpriteRenderer>().Pose(pieces[1])) : BindObject(track, target, pixelsPerUnit);
    }

    /// <summary>
    /// Parts rest at fixed values, 0 for offsets and turn and 1 for factors, so nothing is read
    /// beforehand. Visible goes back to null, not to true or false.
    /// </summary>
    private static TrackBinding BindPart(Track track, PartPose pose) => track.Property switch
    {
        Animated.Dx => Number(track, 0, value => pose.Offset.X = value),
        Animated.Dy => Number(track, 0, value => pose.Offset.Y = value),
        Animated.Turn => Number(track, 0, value => pose.Turn = value),
        Animated.Scale => Number(track, 1, value => pose.Scale = new Vector2(value)),
        Animated.ScaleX => Number(track, 1, value => pose.Scale.X = value),
        Animated.ScaleY => Number(track, 1, value => pose.Scale.Y = value),
        Animated.Alpha => Number(track, 1, value => pose.Alpha = value),
        Animated.Visible => new(track, value => pose.Visible = value.Number > 0, () => pose.Visible = null),
        _ => throw new ContentException($"a part has no {track.Property}"),
    };

    private static TrackBinding BindObject(Track track, SceneObject target, float pixelsPerUnit)
    {
        var (place, scale, turn) = (target.LocalPosition * pixelsPerUnit, target.LocalScale, target.Turn);
        // X and Y are absolute and in pixels, while turn and scale are relative to the captured
        // rest. At 4 pixels per unit an X of 10 sets LocalX to 2.5; a Turn of 90 on an object
        // resting at 30 gives 120. ScaleX and ScaleY each keep the other axis as it stands, so
        // both can run together.
        return track.Property switch
        {
            Animated.X => Number(track, place.X, value => target.LocalX = value / pixelsPerUnit),
            Animated.Y => Number(track, place.Y, value => target.LocalY = value / pixelsPerUnit),
            Animated.Z => Number(track, target.LocalZ, value => target.LocalZ = value),
            Animated.Dx => Offset(track, change => target.LocalX += change / pixelsPerUnit),
            Animated.Dy => Offset(track, change => target.LocalY += change / pixelsPerUnit),
            Animated.Turn => Number(track, 0, value => target.Turn = turn + value),
            Animated.Scale => Number(track, 1, value => target.LocalScale = scale * new Vector3(value, value, 1)),
            Animated.ScaleX => Number(track, 1, value => target.LocalScale = target.LocalScale with { X = scale.X * value }),
            Animated.ScaleY => Number(track, 1, value => target.LocalScale = target.LocalScale with { Y = scale.Y * value }),
            Animated.Active => Number(track, target.IsOwnActive ? 1 : 0, value => target.SetActive(value > 0)),
            Animated.Fill or Animated.Sprite => BindSprite(track, target.Get<SpriteRenderer>()),
            _ => BindRenderer(track, target.Get<Renderer>()),
        };
    }

    private static TrackBinding BindRenderer(Track track, Renderer renderer)
    {
        var color = renderer.Color;
        return track.Property switch
        {
            Animated.Alpha => Number(track, renderer.Alpha, value => renderer.Alpha = value),
            Animated.Visible => Number(track, renderer.Enabled ? 1 : 0, value => renderer.Enabled = value > 0),
            _ => new(track, value => renderer.Color = value.Color, () => renderer.Color = color),
        };
    }

    private static TrackBinding BindSprite(Track track, SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        return track.Property == Animated.Fill
            ? Number(track, renderer.Fill, value => renderer.Fill = value)
            : new(track, value => renderer.Sprite = value.Sprite, () => renderer.Sprite = sprite);
    }

    /// <summary>
    /// Restoring runs the same setter with the resting value, which for an offset takes back just
    /// what it added.
    /// </summary>
    private static TrackBinding Number(Track track, float atRest, Action<float> set) =>
        new(track, value => set(value.Number), () => set(atRest));

    /// <summary>An offset is applied as its change since the last frame, so that a script can move the object meanwhile.</summary>
    private static TrackBinding Offset(Track track, Action<float> move)
    {
        // Shared by applying and restoring. Values 0, 3 and 5 move the object by 0, 3 and 2, and
        // restoring moves it by -5, so what a script added stays.
        var applied = 0f;
        return Number(track, 0, value =>
        {
            move(value - applied);
            applied = value;
        });
    }
}
