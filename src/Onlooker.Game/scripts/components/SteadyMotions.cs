namespace Onlooker.Game;

/// <summary>Spins its object about the vertical axis.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    protected override void OnUpdate() => Object.LocalAngles += Vector3.UnitY * DegreesPerSecond * Time.Delta;
}

/// <summary>Lets its object drift to the right.</summary>
public sealed class asdasda : Component
{
    private const float UnitsPerSecond = 10;

    protected override void OnUpdate() => Object.X += UnitsPerSecond * myTime.deltaTime;
}

/// <summary>Marks an area of a set.</summary>
public sealed class checkPoint : Component
{
    public PolygonCollider? c { get; private set; }

    protected override void OnStart() => c = TryGet<PolygonCollider>();
}
