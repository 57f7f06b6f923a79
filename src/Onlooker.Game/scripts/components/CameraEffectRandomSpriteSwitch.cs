namespace Onlooker.Game;

/// <summary>An overlay that only some cameras get, and that goes through its pictures at an uneven pace.</summary>
public sealed class CameraEffectRandomSpriteSwitch : Component
{
    private const int FramesWhenShortOfMemory = 2;

    public List<Sprite> Sprites = [];

    /// <summary>Without <see cref="Sprites"/>, the pictures are this path followed by 1 to <see cref="Frames"/>.</summary>
    public string SpriteBasePath = "";

    public int Frames;
    public float MinInterval = 0.1f;
    public float MaxInterval = 0.2f;
    public float AppearanceProbability = 0.5f;
    public bool UnscaledDeltaTime;

    private int CurrentSprite;
    private float ElapsedTime;

    protected override void OnCreate()
    {
        if (Rng.Value > AppearanceProbability)
        {
            Object.Destroy();
        }

        if (Sprites.Count == 0 && SpriteBasePath != "")
        {
            var count = GameLoader.IsLowMemory ? Math.Min(Frames, FramesWhenShortOfMemory) : Frames;
            Sprites = [.. Enumerable.Range(1, count).Select(frame => Sprite.Load(SpriteBasePath + frame))];
        }
    }

    protected override void OnUpdate()
    {
        ElapsedTime -= UnscaledDeltaTime ? Time.RealDelta : Time.Delta;
        if (ElapsedTime < 0 && Sprites.Count > 0)
        {
            ElapsedTime = Rng.Range(MinInterval, MaxInterval);
            CurrentSprite = (CurrentSprite + 1) % Sprites.Count;
            Get<SpriteRenderer>().Sprite = Sprites[CurrentSprite];
        }
    }
}
