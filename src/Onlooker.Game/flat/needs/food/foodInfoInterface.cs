namespace Onlooker.Game;

/// <summary>Detects a long press on a stack, or on a food in an order panel, and shows what the food does.</summary>
public sealed class foodInfoInterface : Component
{
    /// <summary>The shop id of the food; empty for the stack on this object.</summary>
    public string type = "";

    private bool Pressing;

    /// <summary>Known from the first press on, so that a detector that was never used needs no fridge to be switched off.</summary>
    private clickFood? Food;

    protected override void OnPointerDown()
    {
        Food ??= type == "" ? Get<clickFood>() : main.instance.fridgeControllerComponent.StackOf(type);
        Pressing = true;
        StopRoutines();
        if (Food != null)
        {
            Food.hideInfo();
            Food.BlockClick = false;
            StartRoutine(FollowPress(Food));
        }
    }

    protected override void OnPointerUp() => Pressing = false;

    protected override void OnDisable()
    {
        Pressing = false;
        Food?.hideInfo();
        Food?.BlockClick = false;
    }

    private IEnumerable<Wait> FollowPress(clickFood food)
    {
        var timing = main.Settings.Timing;
        for (var held = 0f; held < timing.FoodPopUpTrigger; held += Time.Scale > 0 ? Time.RealDelta : 0)
        {
            yield return Wait.NextFrame;
            if (!Pressing)
            {
                yield break;
            }
        }

        food.BlockClick = true;
        food.showInfo(Object.Child("infoPosition"));
        yield return Wait.Until(() => !Pressing);
        food.BlockClick = false;
        yield return Wait.Seconds(timing.FoodPopUpClosedDelay);
        food.hideInfo();
    }
}
