namespace Onlooker.Game;

/// <summary>The fridge's door. The closed and the open one are two objects, and a tap on either leads to the other.</summary>
public sealed class fridgeDoorClick : TapTarget
{
    /// <summary>"open" or "close".</summary>
    public required string to;

    private static readonly string[] ShownOpen = ["fridgeBlock", "fridgeDoorOpen", "fridgeContent"];
    private static readonly string[] ShownClosed = ["fridgeBadges", "fridgeDoorClose"];

    public void click()
    {
        TryGet<OnMouseOutline>()?.Off();
        Swing(isOpen: to == "open");
    }

    public void open() => Swing(isOpen: true);

    public void close() => Swing(isOpen: false);

    protected override void OnTap() => click();

    private void Swing(bool isOpen)
    {
        foreach (var name in ShownOpen.Concat(ShownClosed))
        {
            Object.Parent!.Child(name)!.SetActive(ShownOpen.Contains(name) == isOpen);
        }

        main.playSound(isOpen ? "abrirNeveraSound" : "cerrarNeveraSound");
        main.Get<prizeController>("prizeHolder").ShowChilledGift(isOpen);
        if (isOpen)
        {
            Flat.Mixer.abrirNevera();
        }
        else
        {
            Flat.Mixer.cerrarNevera();
        }
    }
}
