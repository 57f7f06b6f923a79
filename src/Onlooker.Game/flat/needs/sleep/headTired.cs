namespace Onlooker.Game;

/// <summary>The tilt of the head as the character passes out, and the collapse into bed that ends it.</summary>
public sealed class headTired : Component
{
    private const float TiltSeconds = 2;
    private const float CollapseHours = 4;

    /// <summary>Cleared for the last doze of the game, which does not end in bed.</summary>
    public bool sleep { get; set; } = true;

    public bool HasFallenIntoBed { get; private set; }

    public void startEffectClose()
    {
        HasFallenIntoBed = false;
        Log.Info("startEffectClose");
        var camDirection = Rng.Range(-2, 2);
        StopRoutines();
        StartRoutine(Fit.InOrder(
            Fit.Over(TiltSeconds, progress => Fit.Camera.Turn = Fit.Ease(0, camDirection, progress)),
            Fit.Do(Collapse)));
    }

    public void stop()
    {
        StopRoutines();
        Fit.Camera.Turn = 0;
    }

    private void Collapse()
    {
        Log.Info("Pongo dormir");
        Fit.Camera.Turn = 0;
        HasFallenIntoBed = sleep;
        if (sleep)
        {
            main.instance.bedControllerComponent.sleep(CollapseHours, knockout: true);
        }
    }
}
