/*
 * Animates a fit of tiredness by moving two lids, the blur and the height of the view together.
 * startEffectClose plays the droops and then either restores normal time or runs PassOut, which
 * starts headTired on the same object, and that in turn puts the player to bed. Play stops the
 * running sequence before it starts another, so two never draw at once. _isPassingOut keeps new
 * fits out until Reopen, or startEffectOpen, clears it.
 */
namespace Onlooker.Game;

/// <summary>The eyelids: they droop once or twice, and then either recover or close for good while the view sinks.</summary>
public sealed class eyelidsTired : Component
{
    public required SceneObject pSuperior;
    public required SceneObject pInferior;

    private const float Open = 138;
    private const float HalfClosed = 70;
    private const float Closed = -20;
    private const float DroopSeconds = 1;
    private const float DroopBlur = 2;
    private const float ClosedBlur = 5;
    private const float eyelidsOriginalSpeed = 1.5f;
    private const float LatestHeadTilt = 0.3f;

    private float headMovement;
    private bool _isPassingOut;

    private static bool IsInBed => main.instance.bedControllerComponent.isSleeping;

    /// <summary>
    /// Drawn afresh at each read, from 1.35 to 1.65 seconds, so PassOut reads it once and splits
    /// that one value.
    /// </summary>
    private static float ClosingSeconds => Rng.Range(0.9f, 1.1f) * eyelidsOriginalSpeed;

    /// <param name="withHead">The character passes out; otherwise the fit is a feint.</param>
    public void startEffectClose(bool withHead)
    {
        if (_isPassingOut)
        {
            return; // time rushes behind shut eyes, so the next fit can fall due before the bed takes over
        }

        _isPassingOut = withHead;
        // One fit in four waits a second before the first droop.
        var hesitation = Fit.Over(Rng.Range(0, 4) == 0 ? DroopSeconds : 0);
        var droops = Enumerable.Range(0, Rng.Range(1, 3)).SelectMany(_ => Droop());
        Play(Fit.InOrder(hesitation, droops, withHead ? PassOut() : Fit.Do(ResumeNormalTime)));
    }

    /// <summary>Opens closed eyes slowly.</summary>
    public void startEffectOpen()
    {
        _isPassingOut = false;
        Play(Fit.InOrder(
            Fit.Do(ResumeNormalTime),
            Fit.Over(ClosingSeconds, progress => DrawClosing(1 - progress)),
            Fit.Do(Flat.Mixer.disableCutoff)));
    }

    public void stop()
    {
        StopRoutines();
        // Clears the flag only if this fit was passing out, so it must run before Reopen resets
        // _isPassingOut.
        main.instance.ignoreSpeed &= !_isPassingOut;
        Reopen();
    }

    private static void ResumeNormalTime()
    {
        main.instance.ignoreSpeed = false;
        main.TimeScale = 1;
    }

    private static void RushTime()
    {
        main.instance.ignoreSpeed = true;
        main.TimeScale = Rng.Range(8, 16);
    }

    private void Play(IEnumerable<Wait> stages)
    {
        StopRoutines();
        StartRoutine(stages);
    }

    private IEnumerable<Wait> Droop() => Fit.InOrder(
        Fit.Over(DroopSeconds, progress => Draw(HalfClosed, DroopBlur, progress)),
        Fit.Over(DroopSeconds, progress => Draw(HalfClosed, DroopBlur, 1 - progress)));

    private IEnumerable<Wait> PassOut()
    {
        headMovement = Rng.Range(-50, -20);
        var (seconds, headThreshold) = (ClosingSeconds, Rng.Range(0, LatestHeadTilt));
        // With 1.5 seconds and a threshold of 0.2, the lids close a fifth of the way in 0.3
        // seconds, the head starts to tilt, and the rest takes 1.2. The wait for the fall must
        // come first: until then IsInBed is false, and the second wait would end at once. That
        // same test lets the eyes reopen if the bed refused the sleep.
        return Fit.InOrder(
            Fit.Over(seconds * headThreshold, progress => DrawClosing(progress * headThreshold)),
            Fit.Do(Get<headTired>().startEffectClose),
            Fit.Over(seconds * (1 - headThreshold), progress => DrawClosing(float.Lerp(headThreshold, 1, progress))),
            Fit.Do(RushTime),
            [Wait.Until(() => Get<headTired>().HasFallenIntoBed), Wait.Until(() => Flat.Curtain.getBgAlphaState() >= 1 || !IsInBed)],
            Fit.Do(Reopen));
    }

    private void Reopen()
    {
        _isPassingOut = false;
        DrawClosing(0);
    }

    private void DrawClosing(float progress)
    {
        // Only closing and opening move the view; droops call Draw directly and leave its height
        // alone.
        Object.Y = Fit.Camera.Y = Fit.Ease(0, headMovement, progress);
        Draw(Closed, ClosedBlur, progress);
    }

    private void Draw(float lowestHeight, float strongestBlur, float progress)
    {
        pSuperior.LocalY = Fit.Ease(Open, lowestHeight, progress);
        // The lids mirror each other about 0: open they stand at 138 and -138, closed they have
        // crossed to -20 and 20.
        pInferior.LocalY = -pSuperior.LocalY;
        Get<blurTired>().setBlur(Fit.Ease(0, strongestBlur, progress));
    }
}
