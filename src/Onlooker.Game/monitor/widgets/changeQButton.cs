/*
 * Keeps the wanted number in the on-screen counter itself: each tap parses that text, steps it,
 * writes it back, and has Judge set the error line and the OK button.
 */
namespace Onlooker.Game;

/// <summary>The "more", "less" and "showBuyInterface" buttons of a buy page that asks how many cameras are wanted.</summary>
public sealed class changeQButton : TapTarget
{
    private const int MostCameras = 25;
    private const int FirstLimit = 9;

    public required string type;

    protected override void OnTap()
    {
        if (type == "showBuyInterface")
        {
            main.instance.Monitor.showBuyInterface();
            return;
        }

        var counter = main.Get<TextRenderer>("camsRecordingsBuyCamerasNum");
        var step = type switch { "more" => 1, "less" => -1, _ => 0 };
        // With 23 cameras owned the ceiling is 2, so "more" at 2 stays at 2; "less" stops at 0.
        var wanted = Math.Clamp((int)Numbers.Parse(counter.Text) + step, 0, MostCameras - main.totalCameras);
        counter.Text = Numbers.Text(wanted);
        main.playSoundFromResources("alpha/Perfect Clean App Button Click");
        Judge(wanted);
    }

    private static void Judge(int wanted)
    {
        // The first match wins: owning 7 and wanting 3 makes 10, over 9, whatever the money. Zero
        // gives no error, yet OK stays off.
        var error = wanted == 0 ? ""
            : wanted + main.totalCameras > FirstLimit ? "Demasiadas cámaras"
            : main.money < wanted * MonitorCamerasController.CameraPrice ? "Sin fondos"
            : "";
        main.Get<TextRenderer>("camsRecordingsBuyCamerasError").Text = error;
        main.instance.Monitor.MonitorRightMenuOkButton.Allow(wanted > 0 && error == "");
    }
}
