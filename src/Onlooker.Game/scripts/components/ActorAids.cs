namespace Onlooker.Game;

/// <summary>Carries a tappable object in the fixed step, while a "move" drives it.</summary>
public sealed class movableInterface : Component
{
    private Vector2? _wanted;

    public void MoveAtNextStep(Vector2 localPoint) => _wanted = localPoint;

    public void Halt() => _wanted = null;

    protected override void OnFixedStep()
    {
        if (_wanted is { } point)
        {
            Object.MoveLocalTo(point.X, point.Y);
            Halt();
        }
    }
}

/// <summary>Holds the bob of one second of walking.</summary>
public sealed class WalkingCurve : Component
{
    public required Curve curve;
}

/// <summary>Marks an object that "enable" leaves alone and whose lines a replay does not show.</summary>
public sealed class VideoHidden : Component
{
    public bool isVideo;

    public static bool Marks(SceneObject actor) => actor.TryGet<VideoHidden>()?.isVideo == true;
}
