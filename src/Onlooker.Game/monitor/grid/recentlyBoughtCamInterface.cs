namespace Onlooker.Game;

/// <summary>Switches a new tile on like an old television: a dot, then a line, then the picture.</summary>
public sealed class recentlyBoughtCamInterface : Component
{
    private const float DotSeconds = 0.6f;
    private const float OpeningSeconds = 0.1f;

    private static readonly Vector2 Dot = new Vector2(5) / main.CameraCell;

    private float _seconds;

    protected override void OnUpdate()
    {
        _seconds += myTime.deltaTime;
        var opening = (_seconds - DotSeconds) / OpeningSeconds;
        Object.LocalScale = new Vector3(Maths.Lerp(Dot.X, 1, opening), Maths.Lerp(Dot.Y, 1, opening - 1), 1);
        if (Object.LocalScale.Y == 1)
        {
            Destroy();
        }
    }
}
