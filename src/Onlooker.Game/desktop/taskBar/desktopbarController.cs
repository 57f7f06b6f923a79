namespace Onlooker.Game;

/// <summary>The task bar: a button for each open window, and the start menu.</summary>
public sealed partial class desktopbarController : Component
{
    public BarIconSettings BarIconPreset = new();

    /// <summary>The parent of the buttons.</summary>
    public required SceneObject listRef;

    private readonly List<bariconInterface> _buttons = [];

    public void addBarButton(string type, Sprite spr, Sprite sprPush)
    {
        if (Button(type) != null)
        {
            return;
        }

        var button = new SceneObject("baricon", listRef) { LocalScale = BarIconPreset.Scale };
        button.Add(new SpriteRenderer { Sprite = spr });
        button.Add<BoxCollider>();
        _buttons.Add(button.Add(new bariconInterface { type = type, spr = spr, sprPushed = sprPush }));
        LineUp();
    }

    public void removeBarButton(string type)
    {
        if (Button(type) is { } button)
        {
            _buttons.Remove(button);
            button.Object.Destroy();
            LineUp();
        }
    }

    /// <summary>Shows that window's button pressed and the others released.</summary>
    public void setActiveIcon(string type)
    {
        _buttons.ForEach(button => button.setInactive());
        Button(type)?.setActive();
    }

    public void setInactiveIcon(string type) => Button(type)?.setInactive();

    public bariconInterface? ButtonAfterPressed() =>
        _buttons.FindIndex(button => button.isPressed()) is var pressed and >= 0 ? _buttons[(pressed + 1) % _buttons.Count] : null;

    private bariconInterface? Button(string type) => _buttons.Find(button => button.type == type);

    private void LineUp()
    {
        foreach (var (index, button) in _buttons.Index())
        {
            button.Object.LocalX = index * BarIconPreset.Margin;
        }
    }

    /// <summary>The size of the buttons, and the distance from one to the next.</summary>
    [Authored]
    public sealed class BarIconSettings
    {
        public Vector3 Scale = Vector3.One;
        public float Margin = 0.2f;
    }
}
