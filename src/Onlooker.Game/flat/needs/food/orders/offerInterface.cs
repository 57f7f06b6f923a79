namespace Onlooker.Game;

/// <summary>The offer mark of an order row.</summary>
public sealed class offerInterface : Component
{
    public const string ThirdOff = "33";
    public const string HalfPrice = "50";
    public const string TwoForOne = "2x1";

    /// <summary>The price tag behind the text.</summary>
    public required SceneObject Tag;

    /// <summary>One of the three types, or empty.</summary>
    public string offerType { get; private set; } = "";

    /// <summary>Discounts come in whole dollars, with halves rounded to the even neighbour.</summary>
    public static float UnitPrice(int price, string type) => type switch
    {
        TwoForOne => price / 2f,
        ThirdOff => price - MathF.Round(price / 100f * 33),
        HalfPrice => MathF.Round(price / 2f),
        _ => price,
    };

    public void setOffer(string str)
    {
        offerType = str;
        Tag.SetActive(str != "");
        Get<TextRenderer>().Text = str switch
        {
            ThirdOff or HalfPrice => $"{Typography.Minus}{str}%",
            TwoForOne => "2×1",
            _ => str,
        };
    }
}
