/*
 * Runs the installer's box as a small state machine. startInstall brings the box into place, and
 * OnUpdate then takes it from stage to stage: it waits for the view to stop moving, hides the
 * windows, fills the bar, lingers and returns to Idle. installAppInterface polls getState to learn
 * when its icon may pop in.
 */
namespace Onlooker.Game;

/// <summary>The installer's box: it clears the desktop, fills its bar, lingers and goes away.</summary>
public sealed class installingAppInterface : Component
{
    private const float FillSeconds = 1;
    private const float LingerSeconds = 1;

    public Vector3 ActivePos = new(0, 45, -100);
    public Vector3 NotActivePos = new(0, 300, 0);
    public required SpriteRenderer bar;
    public required TextRenderer caption;

    private Stage _stage;
    private float _seconds;

    private enum Stage
    {
        Idle,
        WaitingForView,
        Filling,
        Lingering,
    }

    /// <summary>
    /// Lingering counts as installing too, so the icon waits until the box has gone. The polling
    /// loop compares this exact text.
    /// </summary>
    public string getState() => _stage == Stage.Idle ? "idle" : "installing";

    public void startInstall(string txt)
    {
        (_stage, _seconds) = (Stage.WaitingForView, 0);
        Object.LocalPosition = ActivePos;
        caption.Text = txt;
        bar.Fill = 0;
    }

    protected override void OnUpdate()
    {
        _seconds += myTime.deltaTime;
        switch (_stage)
        {
            case Stage.WaitingForView when !main.instance.isMoving:
                main.winManager.hideApps();
                _stage = Stage.Filling;
                break;
            case Stage.Filling when _seconds <= FillSeconds:
                bar.Fill = _seconds / FillSeconds;
                break;
            case Stage.Filling:
                // The last frame within the time may leave the bar at, say, 0.98, so it is topped
                // up here.
                bar.Fill = 1;
                (_stage, _seconds) = (Stage.Lingering, 0);
                break;
            case Stage.Lingering when _seconds > LingerSeconds:
                Object.LocalPosition = NotActivePos;
                _stage = Stage.Idle;
                break;
        }
    }
}
