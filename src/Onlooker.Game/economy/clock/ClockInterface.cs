namespace Onlooker.Game;

/// <summary>The pause sign beside the clock. While it is up, game time stands still and so do the player's needs.</summary>
public sealed class ClockInterface : Component
{
    /// <summary>Nine o'clock on the first day: the wait before play begins is not shown as a pause.</summary>
    private const float GameStartTime = 405;

    private bool meActive;
    private bool _isShown;

    /// <summary>Keeps the sign from appearing, although time stops.</summary>
    public static bool notShowClock { get; set; }

    public bool isActive() => meActive;

    public void setEnabled() => Switch(true);

    public void setDisabled() => Switch(false);

    protected override void OnCreate() => notShowClock = false;

    private void Switch(bool isUp)
    {
        if (main.instance.menuOpen || meActive == isUp)
        {
            return;
        }

        meActive = isUp;
        var show = isUp && !notShowClock && main.time != GameStartTime;
        if (show != _isShown)
        {
            _isShown = show;
            Get<Animator>().Play(show ? "show" : "hide");
        }
    }
}
