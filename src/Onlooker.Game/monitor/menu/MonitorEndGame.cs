namespace Onlooker.Game;

/// <summary>The button that uninstalls the service and so ends the game. It must be armed first, which a recording forbids.</summary>
public sealed class MonitorEndGame : TapTarget
{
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
        UninstallActionButton.Confirm();
    }

    private void Arm(bool armed)
    {
        _isEnabled = armed;
        ButtonLook.Show(Object, armed ? enabledSpr : disabledSpr, armed);
    }
}
