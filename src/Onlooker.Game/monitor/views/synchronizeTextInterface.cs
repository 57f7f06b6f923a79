namespace Onlooker.Game;

/// <summary>Copies a tile's notice onto a view of that camera, frame by frame.</summary>
public sealed class synchronizeTextInterface : Component
{
    private TextRenderer? _original;

    /// <summary>Without an original the copy keeps what it shows.</summary>
    public void setOriginal(TextRenderer? original) => _original = original;

    protected override void OnUpdate()
    {
        if (_original != null)
        {
            Get<TextRenderer>().Text = _original.Text;
        }
    }
}
