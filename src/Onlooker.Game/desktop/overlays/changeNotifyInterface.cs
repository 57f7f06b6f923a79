namespace Onlooker.Game;

/// <summary>Marks a sprite that wants attention, with an outline and, if it has that child, an "exclamation".</summary>
public sealed class changeNotifyInterface : Component
{
    public required Material outline;

    private Material _oldOutline = Material.Plain;
    private bool _started;

    /// <summary>Remembers the sprite's plain material, once.</summary>
    public void Start()
    {
        if (!_started)
        {
            (_oldOutline, _started) = (Get<SpriteRenderer>().Material, true);
        }
    }

    public void setLight()
    {
        Start();
        Object.Child("exclamation")?.SetActive(true);
        Get<SpriteRenderer>().Material = outline;
    }

    /// <summary>Hides the mark and hands back the plain material, for a caller that restores it itself.</summary>
    public Material setUnlight()
    {
        Start();
        Object.Child("exclamation")?.SetActive(false);
        return _oldOutline;
    }

    public void setFullUnlight() => Get<SpriteRenderer>().Material = setUnlight();

    protected override void OnStart() => Start();
}
