namespace Onlooker.Game;

/// <summary>Switches a fixed picture to camera "A" or "B" of a numbered story.</summary>
public sealed class changeCameraBtn : TapTarget
{
    public int story;
    public string cam = "A";

    protected override void OnTap()
    {
        Object.Parent!.Parent!.Get<clickCameraCollider>().setCamera(cam);
        Log.Info($"sscamera Story{story}{cam}");
        var scene = main.Require($"Story{story}{cam}");
        main.Require($"cameraC{story}").MoveTo(scene.X, scene.Y);
        main.Require($"cameraC{story}text").MoveTo(scene.X, scene.Y);
    }
}
