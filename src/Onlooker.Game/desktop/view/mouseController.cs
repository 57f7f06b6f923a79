/*
 * Swaps the cursor's sprite on request and acts as a blocker for moveScreen. It registers on
 * creation and withdraws on destruction. moveScreen polls IsBlocked, so hiding the object needs no
 * further call.
 */
namespace Onlooker.Game;

/// <summary>The game's cursor. Hiding its object is how the game says that the player is away, which holds the view.</summary>
public sealed class mouseController : Component, moveScreen.IMoveBlocker
{
    public Sprite? overMonitorSprite, normalSprite, contactSprite, subjectSprite, none, llamar, lupa, lapiz, lapizInactivo;

    public bool IsBlocked => !IsDestroyed && !Object.IsActive;

    private SpriteRenderer Look => Get<SpriteRenderer>();

    public void setMouse(string t) => Look.Sprite = t switch
    {
        "none" => none,
        "llamar" => llamar,
        "lupa" => lupa,
        "lapiz" => lapiz,
        "lapizInactivo" => lapizInactivo,
        "standard" => normalSprite,
        _ => Look.Sprite,
    };

    public void setContact() => Look.Sprite = contactSprite;

    public void setSubject() => Look.Sprite = subjectSprite;

    public void setMonitor() => Look.Sprite = overMonitorSprite;

    public void setStandard() => Look.Sprite = normalSprite;

    protected override void OnCreate()
    {
        main.Register(Object);
        // Does nothing while moveScreen.instance is null, so the moveScreen has to be created
        // first.
        moveScreen.RegitserBlocker(this);
        // Only the drawing is switched off on mobile, since an inactive object would hold the
        // view.
        Look.Enabled = !main.IsMobile;
    }

    protected override void OnDestroy() => moveScreen.RemoveBlocker(this);
}
