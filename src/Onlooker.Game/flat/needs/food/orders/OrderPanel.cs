namespace Onlooker.Game;

/// <summary>A shop's order form: a row for each food, the total, and the button that is usable while the total can be paid.</summary>
public sealed class OrderPanel : Component
{
    /// <summary>The supermarket's trip there and back, in minutes.</summary>
    private const int Trip = 30, FastTrip = 5;

    public required TextRenderer TotalLabel;
    public required orderButton Button;

    /// <summary>The supermarket's minutes there and back, and the sign that its trips are fast.</summary>
    public List<TextRenderer> TravelTimes = [];
    public SceneObject? FastSign;

    public List<foodPriceInterface> Rows => Object.GetAllBelow<foodPriceInterface>(includeInactive: true);

    /// <summary>In whole dollars: half of one is left over when "2x1" arrives while an odd quantity is chosen.</summary>
    public int Total => (int)MathF.Ceiling(Rows.Sum(row => row.getTotal()));

    public void Open()
    {
        Object.SetActive(true);
        Rows.ForEach(row => row.Quantity = 0);
        updateTotalPrice();
        var isFast = main.instance.fridgeControllerComponent.isFastBuy();
        FastSign?.SetActive(isFast);
        TravelTimes.ForEach(label => label.Text = Typography.Minutes(isFast ? FastTrip : Trip));
    }

    public void Close()
    {
        Button.setDisabled();
        Object.SetActive(false);
    }

    public void updateTotalPrice()
    {
        TotalLabel.Text = Money.Price(Total);
        if (Total > 0 && Total <= main.money)
        {
            Button.setEnabled();
        }
        else
        {
            Button.setDisabled();
        }
    }

    /// <summary>The "addFood" events that put what was chosen into the fridge.</summary>
    public JsonList ChosenFood() => [.. Rows.Where(row => row.Quantity > 0).Select(row => row.getFoodHash())];
}
