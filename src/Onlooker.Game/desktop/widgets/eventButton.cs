namespace Onlooker.Game;

/// <summary>A button whose owner says what a tap and a hold do.</summary>
public sealed class eventButton : TapTarget
{
    public Action? OnClick;

    /// <summary>Runs in every frame in which the button is held.</summary>
    public Action? OnHold;

    protected override void OnPointerOver()
    {
        if (InputHelper.IsTapping())
        {
            OnHold?.Invoke();
        }

        base.OnPointerOver();
    }

    protected override void OnTap()
    {
        main.playSoundFromResources("Click cerrar");
        OnClick?.Invoke();
    }
}
