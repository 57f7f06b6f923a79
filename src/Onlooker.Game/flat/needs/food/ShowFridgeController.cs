namespace Onlooker.Game;

/// <summary>Opens the fridge for a moment after the first food arrives, to show the player where it went.</summary>
public sealed class ShowFridgeController : Component
{
    private const float ShownSeconds = 2;

    public void Show() => StartRoutine(Showing());

    public void ShowOnceTheDoorIsShut()
    {
        Flat.Door.disableCursor = false;
        StartRoutine(Showing().Prepend(Wait.Until(() => !Flat.Door.open)));
    }

    private IEnumerable<Wait> Showing()
    {
        var door = Object.Child("fridgeDoorClose")!.Get<fridgeDoorClick>(); // hidden, if the fridge was left open
        Flat.ShowCursor(false);
        door.click();
        yield return Wait.RealSeconds(ShownSeconds);
        door.close();
        Flat.ShowCursor(true);
        Flat.Door.disableCursor = true;
    }
}
