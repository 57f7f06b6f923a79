namespace Onlooker.Game;

/// <summary>Ties a story camera's set to the render camera that films it and the picture that comes of it.</summary>
public sealed class storyCameraInterface : Component
{
    public const int PictureWidth = 252;
    public const int PictureHeight = 174;

    /// <summary>The picture pixels in one unit below a camera object.</summary>
    public const float PixelsPerUnit = 100;

    public static readonly Vector2 PictureSize = new(PictureWidth, PictureHeight);

    public Camera? cameraObject;

    public Texture CameraRenderTextureSmall { get; } = new(PictureWidth, PictureHeight);
}
