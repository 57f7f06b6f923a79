namespace Onlooker.Game;

/// <summary>Makes the room follow the hour: the sky in the window, the sun on the floor and the lamp.</summary>
public sealed class RoomLight : Component
{
    public required List<SpriteRenderer> Daylit;
    public required List<SpriteRenderer> Lamplit;
    public required SpriteRenderer Twilight;

    /// <summary>The light moves in steps too small to see, so that the pictures are not tinted anew in every frame.</summary>
    private const float Steps = 32;

    protected override void OnUpdate()
    {
        var daylight = MathF.Round(main.lightMod * Steps) / Steps;
        Daylit.ForEach(picture => picture.Alpha = daylight);
        Lamplit.ForEach(picture => picture.Alpha = 1 - daylight);
        Twilight.Alpha = 1 - MathF.Abs(2 * daylight - 1);
    }
}
