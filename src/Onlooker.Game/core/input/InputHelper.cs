namespace Onlooker.Game;

/// <summary>The one notion of a tap that every component shares.</summary>
public static class InputHelper
{
    private static readonly Dictionary<Camera, (int Frame, SceneObject? Hitted)> CamData = [];

    public static bool GetTapDown() => Input.WasPressed(Key.PrimaryButton);

    /// <summary>The pointer was released in this frame; with <paramref name="considerSwipe"/>, not at the end of a swipe.</summary>
    public static bool GetTapUp(bool considerSwipe = true) =>
        Input.WasReleased(Key.PrimaryButton) && (!considerSwipe || SwipeDetector.NoSwipe);

    public static bool IsTapping() => Input.IsHeld(Key.PrimaryButton);

    /// <summary>The pointer in world coordinates.</summary>
    public static Vector3 GetTapPosition() => Camera.Main?.ScreenToWorld(Input.PointerPosition) ?? default;

    /// <summary>The object under the pointer as a camera sees it, picked once a frame. Without a camera the main one serves.</summary>
    public static SceneObject? GetHittedObj(Camera? cam = null)
    {
        if ((cam.OrNull() ?? Camera.Main) is not { } camera)
        {
            return null;
        }

        if (CamData.GetValueOrDefault(camera).Frame != Time.Frame)
        {
            CamData[camera] = (Time.Frame, Picking.Under(camera, Input.PointerPosition)?.Object);
        }

        return CamData[camera].Hitted.OrNull();
    }

    /// <summary>Makes this frame's pick now, if it has not been made.</summary>
    public static void Invalidate(Camera? cam) => GetHittedObj(cam);
}
