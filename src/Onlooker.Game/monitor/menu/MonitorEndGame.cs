namespace Onlooker.Game;

/// <summary>The button that uninstalls the service and so ends the game. It must be armed first, which a recording forbids.</summary>
public sealed class MonitorEndGame : TapTarget
{
    /// <summary>Leaving by this hour of the first day earns an achievement.</summary>
    private const int LastEarlyHour = 12;

    public required Sprite enabledSpr, disabledSpr;

    private bool _isEnabled;
    private bool _isActivable = true;

    public void setEnabled() => Arm(_isActivable);

    public void setDisabled() => Arm(false);

    public void setActivable() => _isActivable = true;

    public void setInactivable()
    {
        _isActivable = false;
        Arm(false);
    }

    protected override void OnTap()
    {
        if (!_isEnabled)
        {
            return;
        }

        ClockInterface.notShowClock = true;
        if (main.day == 0 && main.hour <= LastEarlyHour)
        {
            SteamVOXIM.setAchievement("L28");
        }

        if (main.instance.fbi)
        {
            main.instance.preEndGame("uninstallPostFbi");
        }
        else
        {
            main.Get<UninstallController>("uninstallContainer").startUninstall();
        }
    }

    private void Arm(bool armed)
    {
        _isEnabled = armed;
        ButtonLook.Show(Object, armed ? enabledSpr : disabledSpr, armed);
    }
}
