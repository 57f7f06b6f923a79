namespace Onlooker.Testing;

// What a player can do: move the pointer, press its buttons, turn the wheel and press keys. Places are world points.
public sealed partial class Player
{
    private const int ProbesPerSide = 9;

    /// <summary>The objects on screen that have a collider; some may be covered.</summary>
    public static IEnumerable<SceneObject> Targets => Picking.Live.Where(IsNearScreen).Select(collider => collider.Object);

    /// <summary>Taps an object, by name or slash path. Fails when it is hidden, off screen or covered.</summary>
    public void Tap(string name) => TapAt(PointOn(name));

    public void Tap(SceneObject target) => TapAt(PointOn(target));

    public void RightClick(SceneObject target) => TapAt(PointOn(target), Key.SecondaryButton);

    /// <summary>Waits until an object can be tapped, and taps it.</summary>
    public void TapWhenReady(string name, float seconds = 60)
    {
        WaitUntil(() => CanTap(name), seconds, $"\"{name}\" to be tappable");
        Tap(name);
    }

    /// <summary>Taps the nearest text on screen that shows <paramref name="word"/>, on that word.</summary>
    public void TapWord(string word) => TapAt(FindWord(word) ?? throw new PlayException($"No text on screen shows \"{word}\""));

    public void TapAt(Vector2 place, Key button = Key.PrimaryButton)
    {
        MoveTo(place);
        Press(button);
    }

    public void Hover(string name) => MoveTo(PointOn(name));

    public void Hold(string name, float seconds)
    {
        Hover(name);
        Input.PostKey(Key.PrimaryButton, isDown: true);
        Wait(seconds);
        Release(Key.PrimaryButton);
    }

    public void MoveTo(Vector2 place)
    {
        Input.PostPointer(Camera.Main!.WorldToScreen(place));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        MoveTo(from);
        Input.PostKey(Key.PrimaryButton, isDown: true);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        Release(Key.PrimaryButton);
    }

    public void Press(Key key)
    {
        Input.PostKey(key, isDown: true);
        Step();
        Release(key);
    }

    /// <summary>Positive notches are away from the player.</summary>
    public void TurnWheel(float notches)
    {
        Input.PostWheel(notches);
        Step();
    }

    public bool CanTap(string name) => Scene.Named(name).Any(CanTap);

    public bool CanTap(SceneObject target) => Reachable(target).Any();

    /// <summary>The components of that type whose objects the pointer can reach.</summary>
    public IEnumerable<T> Tappable<T>() where T : Component =>
        Picking.Live.Select(collider => collider.TryGet<T>()).OfType<T>().ToList().Where(component => CanTap(component.Object));

    public Vector2 PointOn(string name) =>
        PointOn(Scene.Named(name).OrderBy(each => !CanTap(each)).ThenBy(each => !each.IsActive).FirstOrDefault()
            ?? throw new PlayException($"There is no object \"{name}\""));

    /// <summary>A point at which the pointer meets the object's collider, or without one a descendant's.</summary>
    public Vector2 PointOn(SceneObject target) =>
        CanTap(target) ? Reachable(target).First() : throw new PlayException(WhyUnreachable(target));

    private void Release(Key key)
    {
        Input.PostKey(key, isDown: false);
        Step(2);
    }

    private static List<Collider> CollidersOf(SceneObject target) =>
        [.. (target.Has<Collider>() ? target.Components.OfType<Collider>() : target.GetAllBelow<Collider>())
            .Where(collider => collider.IsRunning)];

    private static IEnumerable<Vector2> Reachable(SceneObject target) => CollidersOf(target).Where(IsNearScreen).SelectMany(collider =>
        Probes(collider.Bounds).Where(point => IsOnScreen(point) && Picking.Nearest(point, Camera.Main!.CullingMask) == collider));

    /// <summary>Points all over a box, its centre first.</summary>
    public static IEnumerable<Vector2> Probes(Rect box) => Enumerable.Range(0, ProbesPerSide * ProbesPerSide)
        .Select(index =>
            box.Min + box.Size * (new Vector2(index % ProbesPerSide, index / ProbesPerSide) + new Vector2(0.5f)) / ProbesPerSide)
        .OrderBy(point => Vector2.DistanceSquared(point, box.Center));

    private static bool IsNearScreen(Collider collider) =>
        collider.Bounds.Overlaps(Rect.Around(Camera.Main!.Object.Position.AsVector2(), new(480, 270)));

    private static bool IsOnScreen(Vector2 place) =>
        new Rect(Vector2.Zero, new Vector2(Display.Virtual.Width, Display.Virtual.Height)).Contains(Camera.Main!.WorldToScreen(place));

    private static string WhyUnreachable(SceneObject target) => $"\"{target.Path}\" cannot be tapped: " + CollidersOf(target) switch
    {
        _ when !target.IsActive => "it is hidden",
        [] => "it has no enabled collider",
        [var collider, ..] when !IsOnScreen(collider.Bounds.Center) => $"it is off screen, at {collider.Bounds.Center}",
        [var collider, ..] => $"it is covered by \"{Picking.Nearest(collider.Bounds.Center)?.Object.Path}\"",
    };
}
