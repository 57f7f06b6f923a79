namespace Onlooker.Game;

/// <summary>Night vision for a fixed picture, "monitor" and "cameraC" followed by a number, by way of two layers.</summary>
public sealed class nightVisionBtn : TapTarget
{
    private const int DayOnlyLayer = 9;
    private const int NightOnlyLayer = 10;

    public string cam = "1";

    private bool _isNight;

    protected override void OnTap()
    {
        _isNight = !_isNight;
        main.Get<Renderer>("monitor" + cam).Color = _isNight ? new Color(0, 1, 0) : Color.White;
        main.Get<Camera>("cameraC" + cam).CullingMask = ~Layers.Mask(_isNight ? DayOnlyLayer : NightOnlyLayer);
    }
}
