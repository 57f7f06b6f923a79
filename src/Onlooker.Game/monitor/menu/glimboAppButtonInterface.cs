namespace Onlooker.Game;

/// <summary>The looks of a camera tool's button. Its first child is the padlock that covers it until its add-on is bought.</summary>
public sealed class glimboAppButtonInterface : Component
{
    public required Sprite enabledButton, unavailableButton, pushButton;

    private bool _internalStateEnabled;

    public bool clickable { get; private set; }

    public SceneObject Padlock => Object.Children[0];

    /// <summary>The padlock's own switch counts, since its page may be hidden.</summary>
    public bool IsLocked => Padlock.IsOwnActive;

    public void setAvailable() => Offer(true);

    public void setUnavailable() => Offer(false);

    public void setPush() => Get<SpriteRenderer>().Sprite = pushButton;

    public void setNotPush() => Offer(true);

    public void updateState() => Offer(_internalStateEnabled);

    public void Offer(bool offered)
    {
        (_internalStateEnabled, clickable) = (offered, offered && !IsLocked);
        Get<SpriteRenderer>().Sprite = clickable ? enabledButton : unavailableButton;
    }
}
