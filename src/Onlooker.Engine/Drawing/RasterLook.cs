namespace Onlooker.Engine;

/// <summary>Everything that decides a layer's pixels. With an outline they are its grown silhouette.</summary>
/// <param name="Scale">Screen pixels to a picture pixel.</param>
/// <param name="Stretch">The drawn size over the sprite's own.</param>
internal readonly record struct RasterLook(Vector2 Scale, Vector2 Stretch, Color Tint, Material? Outline)
{
    private const float TintSteps = 48;

    /// <summary>Light that changes with the hour would otherwise ask for new pixels in every frame.</summary>
    public static Color Coarse(Color tint) => new(Step(tint.R), Step(tint.G), Step(tint.B));

    private static float Step(float channel) => MathF.Round(Maths.Clamp01(channel) * TintSteps) / TintSteps;
}
