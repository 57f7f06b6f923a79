namespace Onlooker.Game;

/// <summary>A clock in a set that follows the game's: with the hands "hora" and "minutero", or as its own text.</summary>
public sealed class autoTime : Component
{
    private const float hoursToDegrees = 30;
    private const float minutesToDegrees = 6;

    public bool analogClock;

    private string lastTime = "";

    /// <summary>What the status bar's clock shows.</summary>
    public static string ClockText => main.instance.clockText.Text;

    protected override void OnUpdate()
    {
        if (ClockText == lastTime)
        {
            return;
        }

        lastTime = ClockText;
        if (!analogClock)
        {
            TryGet<TextRenderer>()?.Text = lastTime;
        }
        else if (lastTime.Split(':') is [var hours, var minutes])
        {
            Object.Child("hora")?.Turn = -hoursToDegrees * Numbers.ParseInt(hours);
            Object.Child("minutero")?.Turn = -minutesToDegrees * Numbers.ParseInt(minutes);
        }
    }
}
