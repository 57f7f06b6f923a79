namespace Onlooker.Game;

/// <summary>A box that a tap ticks and unticks.</summary>
public abstract class Checkbox : TapTarget
{
    public required Sprite sprActive, sprInactive;

    public bool isActive { get; private set; }

    public void setActive() => Tick(true);

    public void setInactive() => Tick(false);

    protected abstract void OnChanged();

    protected override void OnTap() => Tick(!isActive);

    private void Tick(bool ticked)
    {
        isActive = ticked;
        Get<SpriteRenderer>().Sprite = ticked ? sprActive : sprInactive;
        OnChanged();
    }
}

/// <summary>The box on the last page of the terms.</summary>
public sealed class MonitorCheckbox : Checkbox
{
    protected override void OnChanged()
    {
        main.playSoundFromResources("Click");
        Object.TryGetAbove<MonitorAgreement>()!.loadText();
    }
}

/// <summary>The box that arms the uninstall button.</summary>
public sealed class MonitorEndCheckbox : Checkbox
{
    public required MonitorEndGame button;
    public required locationText warning;

    protected override void OnChanged()
    {
        warning.setText(isActive ? "misc2_uninstall3Bis~" : "misc2_uninstall3~");
        if (isActive)
        {
            button.setEnabled();
        }
        else
        {
            button.setDisabled();
        }
    }
}

/// <summary>The pictures of a box that does nothing.</summary>
public sealed class MonitorEndCheckBox : Component
{
    public bool activated;
    public Sprite? enabledSpr, disabledSpr;
}
