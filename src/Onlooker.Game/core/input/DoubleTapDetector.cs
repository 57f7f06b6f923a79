namespace Onlooker.Game;

/// <summary>Notices two taps on one object in quick succession, for the developers' cheats.</summary>
internal sealed class DoubleTapDetector
{
    private const float DoubleTapTargetTime = 0.5f;

    private SceneObject? _tapped;
    private float DoubleTapTime;

    /// <summary>Set from the second tap until the next step.</summary>
    public SceneObject? DoubleTapped { get; private set; }

    public void Step()
    {
        if (DoubleTapped != null || DoubleTapTime > DoubleTapTargetTime)
        {
            _tapped = DoubleTapped = null;
        }

        DoubleTapTime += Time.Delta;
        if (Input.Touch?.Phase == TouchPhase.Began && InputHelper.GetHittedObj(Camera.Main) is { } hit)
        {
            DoubleTapped = hit == _tapped ? hit : null;
            (_tapped, DoubleTapTime) = (hit, 0);
        }
    }
}
