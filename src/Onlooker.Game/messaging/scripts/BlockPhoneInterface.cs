namespace Onlooker.Game;

/// <summary>Swallows taps for a moment after answers appear, so that a tap meant to skip a line does not choose one.</summary>
public sealed class BlockPhoneInterface : Component
{
    private const float Seconds = 0.5f;
    private const float ParkedY = 10000;

    private float waitTime;

    public void on()
    {
        waitTime = Seconds;
        Get<BoxCollider>().Enabled = true;
        Object.Y = 0;
    }

    public void off()
    {
        Get<BoxCollider>().Enabled = false;
        Object.Y = ParkedY;
    }

    protected override void OnUpdate()
    {
        if (Get<BoxCollider>().Enabled && (waitTime -= myTime.deltaTime) < 0)
        {
            off();
        }
    }
}
