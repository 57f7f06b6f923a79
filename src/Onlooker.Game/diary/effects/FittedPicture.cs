namespace Onlooker.Game;

/// <summary>Shows any picture as large as fits into a frame, centred, whatever its own size and pivot.</summary>
public sealed class FittedPicture : Component
{
    public required Vector2 frame;

    /// <summary>Shown when there is no picture.</summary>
    public Sprite? standIn;

    public void Show(Sprite? picture)
    {
        var holder = Object.Child("picture") ?? new SceneObject("picture", Object);
        var view = holder.TryGet<SpriteRenderer>() ?? holder.Add<SpriteRenderer>();
        view.Sprite = picture ?? standIn;
        if (view.Sprite?.Bounds is { } bounds)
        {
            var scale = Math.Min(frame.X / bounds.Width, frame.Y / bounds.Height);
            holder.LocalScale = new Vector3(scale, scale, 1);
            holder.LocalPosition = new Vector3(-bounds.Center * scale, 0);
        }
    }

    /// <summary>Shows the picture at a resource path; none, or an empty one, clears the frame.</summary>
    public void Load(string? path) => Show(string.IsNullOrEmpty(path) ? null : main.loadImage(path));
}
