/*
 * Filters requests for tiredness effects and starts the blur or the eyelids. setTired drops a
 * request while effects are stopped or the screen is taken, and otherwise hands it to
 * forceSetTired, which makes neither check. stop ends the effects and sets stopped, which holds
 * setTired back until it is cleared.
 */
namespace Onlooker.Game;

/// <summary>Decides whether a tiredness effect may play now, and starts it.</summary>
public sealed class TiredEffectManager : Component
{
    private const string PassOut = "veryHigh";
    private const float LightBlur = 3;
    private const float StrongBlur = 5;

    /// <summary>Whether any effect has played in this game; the hints explain the first one.</summary>
    public bool activated { get; private set; }

    public bool stopped { get; set; }

    private static bool IsScreenTaken => Flat.IsClockPaused || main.IsShown("Summary") || Flat.Curtain.getAlphaState() > 0 || main.instance.menuOpen || main.instance.preEnding;

    /// <summary>
    /// True from 8:21 to 9:19; 8:20 and 9:20 are already outside.
    /// </summary>
    private static bool IsDayAboutToTurn => (main.hour, main.minutes) is (8, > 20) or (9, < 20);

    public void setTired(string t)
    {
        if (stopped || IsScreenTaken)
        {
            return;
        }

        // In this span passing out is announced but not played. Returning before the cursor is
        // hidden keeps it visible.
        if (t == PassOut && IsDayAboutToTurn)
        {
            Announce();
            return;
        }

        if (t == PassOut)
        {
            Flat.ShowCursor(false);
        }

        forceSetTired(t);
    }

    public void forceSetTired(string t)
    {
        // Comes before the choice, so activated is set even for a word that matches no case.
        Announce();
        switch (t)
        {
            case "low" or "medium":
                Get<blurTired>().startFullEffect(t == "low" ? LightBlur : StrongBlur);
                break;
            case "mediumParpados" or "high":
                Get<eyelidsTired>().startEffectClose(withHead: false);
                break;
            case PassOut:
                Flat.Mixer.enableCutoff();
                Get<eyelidsTired>().startEffectClose(withHead: true);
                break;
        }
    }

    /// <summary>Ends whatever plays, and refuses new effects.</summary>
    public void stop()
    {
        // Unlike the effects ended below, this lasts: later calls of setTired return at once.
        stopped = true;
        Get<blurTired>().stop();
        Get<headTired>().stop();
        Get<eyelidsTired>().stop();
        Flat.Mixer.disableCutoff();
    }

    protected override void OnUpdate()
    {
        if (main.instance.debugMode && (Input.WasPressed(Key.N) || Input.WasPressed(Key.M)))
        {
            // If both keys go down in the same frame, N wins.
            setTired(Input.WasPressed(Key.N) ? PassOut : "high");
        }
    }

    private void Announce()
    {
        Object.X = Fit.Camera.X;
        main.Get<Animator>("sleepForeground").Play(Need.Warning);
        activated = true;
    }
}
