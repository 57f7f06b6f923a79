namespace Onlooker.Game;

/// <summary>The bubble that tells what one unit of a food does to hunger, health and sleep.</summary>
public sealed class FoodPopUp : Component
{
    public required SceneObject TwoValues;
    public required SceneObject ThreeValues;

    private const float Parked = 20000;

    private clickFood? _subject;

    public void Show(clickFood subject, List<int> effects, Vector2 place)
    {
        _subject = subject;
        var card = effects.Count > 2 ? ThreeValues : TwoValues;
        TwoValues.SetActive(card == TwoValues);
        ThreeValues.SetActive(card == ThreeValues);
        foreach (var (label, effect) in card.Children.Zip(effects))
        {
            label.Get<TextRenderer>().Text = Typography.Change(effect);
        }

        Object.MoveTo(place.X, place.Y);
    }

    /// <summary>Does nothing if the bubble has moved on to another food.</summary>
    public void Hide(clickFood subject)
    {
        if (_subject == subject)
        {
            Object.MoveTo(Parked, Parked);
        }
    }
}
