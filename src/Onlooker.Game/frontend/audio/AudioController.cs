namespace Onlooker.Game;

/// <summary>
/// The fader beside a long-running sound. It gives the source a base volume, fixed or following the hour, and carries out the
/// commands "up", "fullDown", "fullDownStop", "fullDownPause" and "fullDownStopMusic" in real time.
/// </summary>
public sealed class AudioController : Component
{
    /// <summary>The base volume follows <see cref="volume"/>, from <see cref="minVolume"/> to <see cref="maxVolume"/>.</summary>
    public bool applyCurve;

    /// <summary>From the hour of the day to 0..1.</summary>
    public Curve volume = Curve.Identity;

    public float maxVolume = 0.3f;
    public float minVolume;

    /// <summary>The seconds that every command takes.</summary>
    public float downTween = 1;

    /// <summary>Real seconds for which nothing is applied.</summary>
    public float delayTime = 1;

    private string modTo = "";
    private float modTime;
    private float mod = 1;
    private float volumeTo;
    private bool lastPauseState;

    private SoundSource audioS => Get<SoundSource>();

    public float getVolume() => audioS.Volume;

    public void setValues(float min, float max) => (minVolume, maxVolume) = (min, max);

    public void addModify(string dir)
    {
        if (IsFadeOut(dir) && modTo == "" && audioS.Volume == 0)
        {
            if (dir == "fullDownStopMusic")
            {
                audioS.Stop();
            }
        }
        else if (dir != modTo && !(IsFadeOut(dir) && IsFadeOut(modTo)))
        {
            Begin(dir, 0);
        }
    }

    /// <summary>Turns the sound down to a share of its volume, whatever command is running.</summary>
    public void addModifyDown(float to) => Begin("down", to);

    /// <summary>Returns to the full volume at once.</summary>
    public void max()
    {
        Begin("up", maxVolume);
        modTime = downTween;
    }

    public void Pause()
    {
        if (audioS.IsPlaying)
        {
            addModify("fullDownPause");
            lastPauseState = true;
        }
    }

    public void UnPause()
    {
        if (lastPauseState)
        {
            audioS.Resume();
            addModify("up");
        }

        lastPauseState = false;
    }

    protected override void OnUpdate()
    {
        if (delayTime > 0)
        {
            delayTime -= Time.RealDelta;
            return;
        }

        if (modTo != "")
        {
            AdvanceCommand();
        }

        audioS.Volume = mod * (applyCurve ? Maths.Lerp(minVolume, maxVolume, volume.Evaluate(main.rawHour)) : maxVolume);
    }

    private static bool IsFadeOut(string command) => command.StartsWith("fullDown", StringComparison.Ordinal);

    private void Begin(string command, float level) => (modTo, volumeTo, modTime) = (command, level, 0);

    private void AdvanceCommand()
    {
        modTime += Time.RealDelta;
        var progress = modTime / downTween;
        mod = modTo == "up" ? Maths.Lerp(volumeTo, 1, progress) : Maths.Lerp(1, volumeTo, progress);
        if (progress < 1)
        {
            return;
        }

        if (modTo == "fullDownPause")
        {
            audioS.Pause();
        }
        else if (modTo is "fullDownStop" or "fullDownStopMusic")
        {
            audioS.Stop();
        }

        mod = modTo == "fullDownStopMusic" ? 1 : mod;
        modTo = "";
    }
}
