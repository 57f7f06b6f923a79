namespace Onlooker.Game;

/// <summary>Closes the main view, unless a recording or the tutorial needs it.</summary>
public sealed class selectedCameraInterfaceClose : TapTarget
{
    public void close()
    {
        var monitor = Object.TryGetAbove<MonitorCamerasController>()!;
        if (!monitor.RefusesWhileRecording() && !main.instance.tutorialMode)
        {
            main.playSoundFromResources("Click cerrar");
            monitor.camsSelectedCam.close();
        }
    }

    protected override void OnTap() => close();
}

/// <summary>Closes the secondary view.</summary>
public sealed class secondarySelectedCameraClose : TapTarget
{
    public void close() => Object.TryGetAbove<secondarySelectedCameraInterface>()!.close();

    protected override void OnTap() => close();
}
