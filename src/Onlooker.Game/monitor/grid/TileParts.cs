namespace Onlooker.Game;

/// <summary>The padlock on a tile whose story has a second camera for sale.</summary>
public sealed class lockContainer : Component
{
    public required Sprite Matrix3;

    /// <summary>Small tiles get a small padlock.</summary>
    public void setMatrix(int columns)
    {
        if (columns > 1)
        {
            Get<SpriteRenderer>().Sprite = Matrix3;
        }
    }
}

/// <summary>Marks a camera look that any story may be given. The others belong to the story that they are named after.</summary>
public sealed class CommonCameraLook : Component;

/// <summary>Clips its object to the computer's screen.</summary>
public sealed class SpriteMaskUpdater : Component
{
    protected override void OnEnable() => main.Get<Mask>("MonitorMask").Add(Object);
}
