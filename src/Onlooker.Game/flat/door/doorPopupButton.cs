namespace Onlooker.Game;

/// <summary>Puts a door note away, and so brings up the next.</summary>
public sealed class doorPopupButton : TapTarget
{
    public void close()
    {
        Flat.Blocker.unblock();
        Flat.Door.nextNote();
    }

    protected override void OnTap() => close();
}
