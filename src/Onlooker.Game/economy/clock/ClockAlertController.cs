namespace Onlooker.Game;

/// <summary>The alarm clock that fills up during the last hour of the game day.</summary>
public sealed class ClockAlertController : Component
{
    private const int LastHour = 8;
    private const int MinutesPerPicture = 5;

    /// <summary>A picture for every five minutes, and a last one for the day's end.</summary>
    public required List<Sprite> hours;

    protected override void OnUpdate()
    {
        if (main.endingGame)
        {
            return;
        }

        Get<SpriteRenderer>().Sprite = main.hour switch
        {
            LastHour => hours[main.minutes / MinutesPerPicture],
            LastHour + 1 when main.instance.mustEndDay() => hours[^1],
            _ => null,
        };
    }
}
