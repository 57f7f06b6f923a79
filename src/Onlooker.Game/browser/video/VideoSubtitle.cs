namespace Onlooker.Game;

/// <summary>A replay's subtitle: above whoever speaks, and inside the picture. Its parent stands at the picture's centre.</summary>
public sealed class VideoSubtitle : Component
{
    private const float Margin = 3;

    /// <summary>The picture's size in the window.</summary>
    public required Vector2 picture;

    internal void Show(string line, storyController? story, SceneObject? speaker, bool alignLeft)
    {
        var mesh = Get<TextRenderer>();
        mesh.Align = alignLeft ? TextAlign.Left : TextAlign.Center;
        Get<TextController>().setText(line, story, extraColliders: false, useNotColored: true);

        var text = mesh.LocalBounds;
        var room = Vector2.Max(Vector2.Zero, (picture - text.Size) / 2 - new Vector2(Margin));
        var wanted = alignLeft || speaker == null ? Object.LocalPosition.AsVector2() + text.Center : Above(speaker, text.Height);
        var place = Vector2.Clamp(wanted, -room, room) - text.Center;
        Object.MoveLocalTo(place.X, place.Y);
    }

    internal void Clear() => Get<TextController>().clearText();

    private Vector2 Above(SceneObject speaker, float textHeight) =>
        main.SpeechPoint(speaker) * picture / main.CameraCell + new Vector2(0, textHeight / 2);
}
