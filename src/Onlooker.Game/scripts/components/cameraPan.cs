namespace Onlooker.Game;

/// <summary>Sweeps a set that is wider than the picture to and fro, resting at each edge.</summary>
public sealed class cameraPan : Component
{
    private static readonly float HalfPicture = main.CameraCell.X / 2;

    private float marginLeft;
    private float marginRight;
    private float speed = 30;

    // Each rest is named for the way that the set goes after it.
    private float waitTimeLeft = 2;
    private float waitTimeRight = 2;

    private bool configured;
    private bool _goesLeft = true;
    private float? _rested;
    private float? _homeX;

    /// <summary>Cleared for good by <see cref="stop"/>.</summary>
    public bool working { get; private set; } = true;

    private storyController? Story => Object.TryGetAbove<storyController>();

    /// <summary>Starts panning from where the set stands, so that the picture's edges stop at the two markers.</summary>
    public void setMargins(SceneObject left, SceneObject right)
    {
        if (working)
        {
            (marginLeft, marginRight) = (left.X + HalfPicture, right.X - HalfPicture);
            (_homeX, configured) = (Object.X, true);
        }
    }

    public void setInRight()
    {
        Log.Info("setInRight");
        if (working)
        {
            (Object.X, _goesLeft, _rested) = (marginLeft, false, null);
        }
    }

    public void stop()
    {
        Log.Info($"stop cameraPan {Name}");
        Object.X -= getPan();
        (_homeX, configured, working) = (null, false, false);
        Story?.cameraPanStopped = true;
    }

    public void pause() => configured = false;

    /// <summary>How far the set stands from its place in the lattice.</summary>
    public float getPan() => Object.X - _homeX ?? 0;

    public void setSpeed(int value) => speed = Math.Max(0, value);

    public void setWait(int seconds) => waitTimeLeft = waitTimeRight = seconds;

    public void setWaitLeft(int seconds) => waitTimeLeft = seconds;

    public void setWaitRight(int seconds) => waitTimeRight = seconds;

    protected override void OnUpdate()
    {
        if (!configured || Story?.checkWaitingGlimboBrench() == true)
        {
            return;
        }

        if (_rested == null)
        {
            Sweep();
        }
        else if ((_rested += myTime.deltaTime) > (_goesLeft ? waitTimeLeft : waitTimeRight))
        {
            _rested = null;
        }
    }

    private void Sweep()
    {
        var x = Object.X + (_goesLeft ? -speed : speed) * myTime.deltaTime;
        if (_goesLeft ? x < marginLeft : x > marginRight)
        {
            (x, _goesLeft, _rested) = (_goesLeft ? marginLeft : marginRight, !_goesLeft, 0);
        }

        Object.X = x;
    }
}
