namespace Onlooker.Game;

/// <summary>How the monitor's labelled buttons show whether they can be pressed.</summary>
internal static class ButtonLook
{
    private const float DisabledLabelAlpha = 0.4f;

    public static void Show(SceneObject button, Sprite face, bool isEnabled)
    {
        button.Get<SpriteRenderer>().Sprite = face;
        button.Child("label")?.Get<TextRenderer>().Alpha = isEnabled ? 1 : DisabledLabelAlpha;
    }
}
