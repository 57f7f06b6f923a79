namespace Onlooker.Game;

/// <summary>One puff of the smoke that a story can send through the flat.</summary>
public sealed class HumoController : Component
{
    private const int SlowestSpeed = 4;
    private const int FastestSpeed = 14;
    private const float FarEdge = 800;

    private float speed;
    private float xStart;

    public void setReady()
    {
        (speed, xStart) = (Rng.Range(SlowestSpeed, FastestSpeed + 1), Object.X);
        Object.SetActive(true);
    }

    public void setOff() => Object.SetActive(false);

    protected override void OnCreate() => setOff();

    protected override void OnUpdate() => Object.X = Object.X > FarEdge ? xStart : Object.X + speed * myTime.deltaTime;
}
