/*
 * Raises an event and plays a sound on a tap, but only while the button is usable.
 */
namespace Onlooker.Game;

/// <summary>A plain button that tells its listeners of a tap.</summary>
public sealed class AppButton : TapTarget
{
    public Sprite? EnableSprite, DisableSprite;
    public string ClickedSound = "clickSound";

    private bool _isUsable = true;

    public event Action? OnButtonClicked;

    /// <summary>
    /// Without a sprite for the new state the old look stays, though taps are still allowed or
    /// ignored accordingly.
    /// </summary>
    public void SetUsable(bool usable)
    {
        _isUsable = usable;
        if ((usable ? EnableSprite : DisableSprite) is { } look)
        {
            Get<SpriteRenderer>().Sprite = look;
        }
    }

    protected override void OnTap()
    {
        if (_isUsable)
        {
            main.playSound(ClickedSound);
            OnButtonClicked?.Invoke();
        }
    }
}
