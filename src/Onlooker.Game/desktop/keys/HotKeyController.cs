namespace Onlooker.Game;

/// <summary>Hands Escape to the game controller, for a scene without a <see cref="ShortcutsController"/>.</summary>
public sealed class HotKeyController : Component
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
        {
            main.instance.OrNull()?.HandleEscape();
        }
    }
}
