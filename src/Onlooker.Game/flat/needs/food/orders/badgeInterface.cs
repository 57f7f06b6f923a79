namespace Onlooker.Game;

/// <summary>A leaflet on the fridge door, which opens its shop's order panel.</summary>
public sealed class badgeInterface : TapTarget
{
    /// <summary>"market" or "fastfood".</summary>
    public required string id;

    protected override void OnTap()
    {
        var fridge = main.instance.fridgeControllerComponent;
        var (opened, other) = id == "market" ? (fridge.Market, fridge.Fastfood) : (fridge.Fastfood, fridge.Market);
        Flat.PlayPopUpOpen();
        other.Close();
        opened.Open();
        Flat.Blocker.block();
    }
}
