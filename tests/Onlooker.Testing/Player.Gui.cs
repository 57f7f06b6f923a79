namespace Onlooker.Testing;

public sealed partial class Player
{
    /// <summary>Clicks the button of the developer's tools that has this caption.</summary>
    public void ClickGui(string caption)
    {
        var center = Gui.Texts.Where(text => text.Text == caption).Select(text => (Vector2?)text.Center).FirstOrDefault()
            ?? throw new PlayException($"The developer's tools show no \"{caption}\"");
        Input.PostPointer(new Vector2(center.X, Gui.Height - center.Y) * Display.Virtual.Width / Gui.Width);
        Press(Key.PrimaryButton);
    }
}
