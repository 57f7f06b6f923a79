namespace Onlooker.Game;

/// <summary>Applies authored font sizes, sprite scales and small outward moves when its object is created.</summary>
public sealed class FontModificator : Component
{
    private const float Nudge = 0.6f;

    /// <summary>How much more an object must lie beside this one than above it to be moved sideways.</summary>
    private const float SidewaysRatio = 20;

    public bool ChangeOnAwake;
    public List<FontPreset> FontPresets = [];
    public SpritePreset CirclesPresets = new();
    public SpritePreset ArrowsPresets = new();
    public List<SceneObject> CustomMoves = [];

    protected override void OnCreate()
    {
        if (!ChangeOnAwake)
        {
            return;
        }

        FontPresets.ForEach(preset => preset.Texts.ForEach(text => text.FontSize = preset.TargetFontSize));
        ArrowsPresets.Apply();
        CirclesPresets.Apply();
        CustomMoves.ForEach(MoveOutwards);
    }

    private void MoveOutwards(SceneObject moved)
    {
        var away = moved.Position - Object.Position;
        var direction = Math.Abs(away.X) > SidewaysRatio * Math.Abs(away.Y) ? Vector3.UnitX : Vector3.UnitY;
        moved.LocalPosition += direction * (Vector3.Dot(direction, away) < 0 ? -Nudge : Nudge);
    }

    [Authored]
    public sealed class FontPreset
    {
        public float TargetFontSize;
        public List<TextRenderer> Texts = [];
    }

    [Authored]
    public sealed class SpritePreset
    {
        public Vector3 TargetSizeModificator = Vector3.One;
        public List<SpriteRenderer> Sprites = [];

        public void Apply() => Sprites.ForEach(sprite => sprite.Object.LocalScale *= TargetSizeModificator);
    }
}
