/*
 * Answers a purchase pop-up: "buy" goes through with the monitor's pending item and then turns to
 * the options page, while any other type cancels.
 */
namespace Onlooker.Game;

/// <summary>The "buy" or "cancel" button of a purchase pop-up.</summary>
public sealed class buyItemButtonInterface : TapTarget
{
    public required string type;
    public Sprite? enableImage, disableImage;

    public void Allow(bool allowed)
    {
        Get<Collider>().Enabled = allowed;
        // The images may be null, but the one chosen here must be set.
        ButtonLook.Show(Object, (allowed ? enableImage : disableImage)!, allowed);
    }

    protected override void OnTap()
    {
        main.playSound("clickSound");
        var monitor = main.instance.Monitor;
        if (type == "buy")
        {
            monitor.buyItem();
            monitor.showOptions();
        }
        else
        {
            monitor.cancelBuyItem();
        }
    }
}
