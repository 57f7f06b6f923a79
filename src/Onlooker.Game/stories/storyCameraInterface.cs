namespace Onlooker.Game;

/// <summary>Ties a story camera's set to the render camera that films it and the picture that comes of it.</summary>
public sealed class storyCameraInterface : Component
{
    /// <summary>The picture pixels in one unit below a camera object.</summary>
    public const float PixelsPerUnit = 100;

    public Camera? cameraObject;

    /// <summary>The set's lettering and the things in it that give words, found when they are first needed.</summary>
    public List<Renderer>? Clues;

    public Texture CameraRenderTextureSmall { get; } = new((int)main.CameraCell.X, (int)main.CameraCell.Y);
}
