/*
 * Passes taps on the buttons of the bed's pop-up to the bedController above them, with type
 * deciding what a tap does.
 */
namespace Onlooker.Game;

/// <summary>A button of the bed's pop-up: "more", "less", "sleep" or "close".</summary>
public sealed class bedControllerInterface : TapTarget
{
    public required string type;
    public Sprite? activeImage;
    public Sprite? inactiveImage;

    private bedController Bed => Object.TryGetAbove<bedController>()!;

    public void ShowUsable(bool usable) => Get<SpriteRenderer>().Sprite = usable ? activeImage : inactiveImage;

    public void click()
    {
        switch (type)
        {
            // The guard itself changes the hours. For "more" at 8 or "less" at 1 it is false, so
            // no case matches and no step is heard.
            case "more" when Bed.ChangeHours(+1):
            case "less" when Bed.ChangeHours(-1):
                Flat.PlayStep();
                break;
            case "sleep":
                Flat.PlayStep();
                sleep();
                break;
            case "close":
                Flat.PlayPopUpClose();
                Bed.CloseOptions();
                break;
        }
    }

    /// <summary>Confirms the choice. Police at the door do not wait for the morning.</summary>
    public void sleep()
    {
        main.playSound("Cerrarpop");
        Bed.CloseOptions();
        // The pop-up is closed by now either way; with coquePolice set, the tap goes to the door
        // and no sleep begins.
        if (main.instance.coquePolice)
        {
            Flat.Door.dismissDoor();
        }
        else
        {
            Bed.sleep(Bed.selectedHours);
        }
    }

    protected override void OnTap() => click();
}
