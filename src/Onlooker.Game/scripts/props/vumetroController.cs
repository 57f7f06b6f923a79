namespace Onlooker.Game;

/// <summary>A level meter that dances while its dial, "vumetroBg", is lit, and sinks when it is not.</summary>
public sealed class vumetroController : Prop
{
    private const float StepSeconds = 0.08f;

    /// <summary>Up to here the needle only climbs.</summary>
    private const int SteadyLevel = 6;

    /// <summary>From quiet to loud.</summary>
    public required List<Sprite> images;

    private int currentImage;
    private float time = StepSeconds;

    protected override void OnUpdate()
    {
        var isLit = Sibling("vumetroBg").Get<SpriteRenderer>().Enabled;
        if ((isLit || currentImage > 0) && (time -= myTime.deltaTime) < 0)
        {
            var climbs = isLit && (currentImage < SteadyLevel || Rng.Value < 0.5f);
            (time, currentImage) = (StepSeconds, Math.Clamp(currentImage + (climbs ? 1 : -1), 0, images.Count - 1));
            Get<SpriteRenderer>().Sprite = images[currentImage];
        }
    }
}
