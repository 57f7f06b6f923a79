namespace Onlooker.Game;

/// <summary>
/// The line under the cameras that explains the control under the pointer. The areas with a hint lie on a layer of their own,
/// behind the window, where they take no taps.
/// </summary>
public sealed class monitorTooltipInterface : Component
{
    private static bool IsInUse =>
        Time.Scale > 0 && main.winManager.getForegroundAppName() == "MonitorCameras"
            && !main.Get<newspapperColliderController>("newspapperClick").isOpen;

    protected override void OnUpdate()
    {
        var line = Get<TextRenderer>();
        if (!IsInUse || Picking.Nearest(InputHelper.GetTapPosition().AsVector2(), Layers.Mask(Layers.Index("Tooltip"))) is not { } area)
        {
            line.Text = "";
        }
        else if (HintFor(area.Name) is { } id)
        {
            line.Text = main.getString("monitor", id);
        }
    }

    private static string? HintFor(string area) => area switch
    {
        "tooltipsobreLeds" => "help1",
        "tooltipsobreRec" => "help2",
        "tooltipsobreLuz" => "help3",
        "tooltipsobreFlecha" => "help4",
        "tooltipsobrePrecio" => "help5",
        "tooltipsobrePantallas" => main.selectedCamera != null ? "help7" : "help8",
        "tooltipsobrePestaña1" => "help9",
        "tooltipsobrePestaña2" => "help10",
        "tooltipsobrePestaña3" => "help11",
        _ => null,
    };
}
