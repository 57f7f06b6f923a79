namespace Onlooker.Game;

/// <summary>Closes the order panel that it belongs to, as a tap beside it does.</summary>
public sealed class PopUpCloseButton : TapTarget
{
    protected override void OnTap()
    {
        main.instance.hidePopUps();
        Flat.PlayPopUpClose();
        Flat.Blocker.unblock();
    }
}
