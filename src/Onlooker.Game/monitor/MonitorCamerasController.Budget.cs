/*
 * Shares a limited number of camera renders among the cameras on show. RenderCameras adds to the
 * allowance, and SpendAllowance walks the slots from where the last walk ended, paying one unit
 * per camera found. GetCameraCount and GetAtIndex must agree on the slot layout, since one sets
 * the length of the round and the other fills it.
 */
namespace Onlooker.Game;

// Render cameras never draw by themselves. The cameras on show are slots, visited in turn within an allowance per frame.
public sealed partial class MonitorCamerasController
{
    /// <summary>With both views open the secondary one has this slot of nine, and the main one the others.</summary>
    private const int SecondarySlot = 3;

    private readonly List<Camera> _renderedInFrame = [];
    private int _slotCount;
    private int _nextSlot;
    private float _allowance;

    public IReadOnlyList<Camera> RenderedInFrame => _renderedInFrame;

    private int TilesOnScreen => Math.Clamp(_tiles.Count - CameraCountsOnScreen * CurrentScreen, 0, CameraCountsOnScreen);

    private int GetCameraCount()
    {
        var secondary = camsSecondarySelectedCam.SelectedCamera;
        if (!isOpen() || isMinimized)
        {
            return 0;
        }

        if (main.selectedCamera != null)
        {
            return secondary != null ? CameraCountsOnScreen : 1;
        }

        // A secondary camera whose tile is on this screen already has a slot; only one from
        // another screen needs an extra slot, which GetAtIndex finds after the last tile.
        return TilesOnScreen + (secondary != null && ScreenOf(secondary.numberCamera) != CurrentScreen ? 1 : 0);
    }

    private Camera? GetAtIndex(int slot)
    {
        var secondary = camsSecondarySelectedCam.Camera;
        if (main.selectedCamera != null)
        {
            return slot == SecondarySlot && secondary != null ? secondary : camsSelectedCam.Camera;
        }

        return slot < TilesOnScreen ? _tiles[CameraCountsOnScreen * CurrentScreen + slot].Camera : secondary;
    }

    private void RenderCameras()
    {
        _renderedInFrame.Clear();
        var slots = GetCameraCount();
        // A new slot count starts the round afresh and renders nothing in this call.
        if (slots != _slotCount)
        {
            (_slotCount, _nextSlot, _allowance) = (slots, 0, 0);
        }
        else if (slots > 0)
        {
            // Fractions add up: at 0.5 a call, every second call renders one camera.
            _allowance += slots == 1 && main.selectedCamera != null ? 1 : main.Settings.Desktop.MaxCameraUpdatesForFrame[slots];
            SpendAllowance();
        }
    }

    private void SpendAllowance()
    {
        var visited = 0;
        // The limit of one round ends the loop even if no slot yields a camera, as empty slots
        // cost nothing.
        for (; _allowance >= 1 && visited < _slotCount; visited++)
        {
            if (GetAtIndex(_nextSlot) is { } camera)
            {
                RenderOnce(camera);
                _allowance--;
            }

            _nextSlot = (_nextSlot + 1) % _slotCount;
        }

        if (visited == _slotCount)
        {
            _allowance = 0;
        }
    }

    private void RenderOnce(Camera camera)
    {
        // The main camera fills several slots when both views are open. A repeat is not drawn
        // again, yet it still uses up allowance.
        if (!_renderedInFrame.Contains(camera))
        {
            _renderedInFrame.Add(camera);
            camera.Render();
        }
    }
}
