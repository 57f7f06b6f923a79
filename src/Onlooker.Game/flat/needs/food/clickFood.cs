namespace Onlooker.Game;

/// <summary>A stack of one food. A tap eats a unit.</summary>
public sealed class clickFood : TapTarget
{
    public required string type;

    /// <summary>The pictures for 0, 1, 2 ... units; the last also stands for more, with a count on a badge.</summary>
    public required List<Sprite> states;
    public required SceneObject Badge;
    public required TextRenderer Total;

    private static readonly string[] EffectEvents = ["reduceHunger", "addHealth", "modifySleep"];

    public int currentQ { get; private set; }

    /// <summary>Set during a long press, whose release must not eat.</summary>
    public bool BlockClick { get; set; }

    private static FridgeController Fridge => main.instance.fridgeControllerComponent;

    private static FoodPopUp Info => main.Get<FoodPopUp>("foodPopUp");

    private bool IsCoffee => type == "coffee";

    public void addFood(int q) => setQ(currentQ + q);

    public void setQ(int q)
    {
        currentQ = Math.Max(0, q);
        updateImage();
    }

    public void eatFood()
    {
        main.playSoundFromResources(IsCoffee ? "alpha/Beber1" : "alpha/Comida1");
        addFood(-1);
        Fridge.eatFood(type);
        Fridge.CountBite();
        if (currentQ == 0)
        {
            hideInfo();
        }
    }

    /// <summary>Shows what one unit does, above the pile unless another place is given.</summary>
    public void showInfo(SceneObject? place = null)
    {
        var top = new Vector2(Object.X, Get<Collider>().Bounds.Max.Y);
        Info.Show(this, getFoodMetadata(), place?.Position.AsVector2() ?? top);
    }

    public void hideInfo() => Info.Hide(this);

    protected override void OnTap()
    {
        if (BlockClick)
        {
            return;
        }

        if (currentQ > 0)
        {
            eatFood();
        }
        else if (IsCoffee)
        {
            main.playSoundFromResources("ClickInvalido");
        }
        else
        {
            main.Get<fridgeDoorClick>("fridgeDoorOpen").click();
        }
    }

    /// <summary>The changes of hunger, health and, if there is one, sleep, read from the events that eating runs.</summary>
    private List<int> getFoodMetadata()
    {
        var events = Fridge.getFoodEvents(type).Tables;
        return [.. EffectEvents.Select(effect => events.LastOrDefault(record => record.Text("type") == effect)?.Int("q")).OfType<int>()];
    }

    private void updateImage()
    {
        var overflows = currentQ >= states.Count;
        Badge.SetActive(overflows);
        Total.Text = overflows ? Typography.Times + Numbers.Text(currentQ) : "";
        Get<SpriteRenderer>().Sprite = states[Math.Min(currentQ, states.Count - 1)];
    }
}
