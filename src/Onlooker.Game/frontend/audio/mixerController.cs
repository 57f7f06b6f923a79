namespace Onlooker.Game;

/// <summary>Sets the mixer for the player's volumes, for tiredness, for the fridge door and for the view. On "sounds".</summary>
public sealed class mixerController : Component
{
    public const int LoudestStep = 9;

    private const float Unfiltered = 22000;
    private const float Tired = 11000;
    private const float FridgeClosed = 208;
    private const float Silent = -80;
    private const float SnapshotSeconds = 0.1f;
    private const float PanSeconds = 0.1f;

    /// <summary>How far the mix has risen from silence, and how far the chat's sound has moved to the view's side; 1 when done.</summary>
    private float timeUp = 1, gotoTime = 1;
    private string gotoString = "";

    public void updateVolumes()
    {
        Mixer.Set("musicVolume", Decibels("musicVol"));
        Mixer.Set("fxVolume", Decibels("fxVol"));

        static float Decibels(string setting) =>
            20 * MathF.Log((Math.Clamp(Preferences.GetInt(setting, LoudestStep), 0, LoudestStep) + 1) / 10f);
    }

    public void enableCutoff() => Mixer.Set("cutOff", Tired);

    public void disableCutoff() => Mixer.Set("cutOff", Unfiltered);

    public void abrirNevera() => Mixer.Set("neveraPass", Unfiltered);

    public void cerrarNevera() => Mixer.Set("neveraPass", FridgeClosed);

    public void toFront() => Mixer.TransitionTo("Original", SnapshotSeconds);

    public void toBack() => Mixer.TransitionTo("Derecha", SnapshotSeconds);

    public void toStart()
    {
        Log.Info("Mixer a Original");
        toFront();
    }

    /// <summary>Follows the view: from the room the computer is heard on the left.</summary>
    public void move(string to)
    {
        Mixer.TransitionTo(to == "left" ? "Original" : "Derecha", SnapshotSeconds);
        (gotoString, gotoTime) = (to, 0);
    }

    /// <summary>Raises the mix from silence over a second.</summary>
    public void toUp() => timeUp = 0;

    /// <summary>The mixer outlives scenes, and must not carry the last game's tiredness or open fridge into the next.</summary>
    protected override void OnCreate()
    {
        disableCutoff();
        cerrarNevera();
        toFront();
        Mixer.Set("inGameVolume", main.IsGameScene ? Silent : 0);
    }

    protected override void OnUpdate()
    {
        if (timeUp < 1)
        {
            timeUp += Math.Min(Time.RealDelta, 0.1f);
            Mixer.Set("inGameVolume", Maths.Lerp(Silent, 0, timeUp));
        }
        else if (gotoTime < 1)
        {
            gotoTime += myTime.deltaTime / PanSeconds;
            main.getObject("chatNotificationNoise")?.Get<SoundSource>().Pan =
                gotoString == "left" ? Maths.Lerp(-1, 0, gotoTime) : Maths.Lerp(0, -1, gotoTime);
        }
    }
}
