namespace Onlooker.Game;

/// <summary>Keeps the log of karma changes in every build, and in a debug build draws the developer's overlay, which K toggles.</summary>
public sealed partial class DebugScript : Component
{
    /// <summary>The seconds over which the frame rate is averaged.</summary>
    public float updateInterval;

    private string? karmaString;
    private bool showGUI = true;
    private float accum;
    private int frames;
    private float timeleft;
    private string fps = "";

    public JsonTable collectData() => new() { ["karma"] = karmaString };

    public void setData(JsonTable data) => karmaString = data.Text("karma");

    public void addKarma(string line) => karmaString += "\n" + line;

    protected override void OnLateUpdate()
    {
        if (!App.IsDebugBuild)
        {
            return;
        }

        MeasureFrameRate();
        showGUI ^= Input.WasPressed(Key.K);
        if (showGUI && LogViewer.Instance?.IsShown != true)
        {
            ShowStatusBar();
            (_screen ?? ShowHome)();
        }
    }

    private void MeasureFrameRate()
    {
        (timeleft, accum, frames) = (timeleft - myTime.deltaTime, accum + Time.Scale / myTime.deltaTime, frames + 1);
        if (timeleft <= 0)
        {
            fps = FormattableString.Invariant($"{accum / frames:F2}");
            (timeleft, accum, frames) = (updateInterval, 0, 0);
        }
    }
}
