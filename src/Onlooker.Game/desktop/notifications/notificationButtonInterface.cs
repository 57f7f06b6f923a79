namespace Onlooker.Game;

/// <summary>A card's "accept" or "cancel" button. Neither works in the middle of a chat or a call.</summary>
public sealed class notificationButtonInterface : TapTarget
{
    public required string type;

    protected override void OnTap()
    {
        main.playSound("clickSound");
        if (main.IsShown("chatBlock") || main.IsShown("phoneBlock"))
        {
            return;
        }

        var entry = Object.Parent!.Get<notificationInterface>();
        if (type == "accept")
        {
            entry.accept();
        }
        else
        {
            entry.clickDismiss();
        }
    }
}
