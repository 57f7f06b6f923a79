/*
 * Swaps the sprite for clickSpr on press, keeping the earlier one until release, pointer exit or
 * disabling puts it back.
 */
namespace Onlooker.Game;

/// <summary>A button that looks pressed while it is held.</summary>
public abstract class PressableButton : TapTarget
{
    public Sprite? clickSpr;

    private Sprite? _originalSpr;

    protected override void OnPointerDown()
    {
        var look = Get<SpriteRenderer>();
        (_originalSpr, look.Sprite) = (_originalSpr ?? look.Sprite, clickSpr ?? look.Sprite);
    }

    protected override void OnPointerUp() => Release();

    protected override void OnPointerExit() => Release();

    protected override void OnDisable() => Release();

    protected void Release()
    {
        // With nothing kept the present sprite stays, so Release may run twice or without a press.
        var look = Get<SpriteRenderer>();
        (look.Sprite, _originalSpr) = (_originalSpr ?? look.Sprite, null);
    }
}
