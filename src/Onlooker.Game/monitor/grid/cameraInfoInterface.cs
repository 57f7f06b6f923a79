namespace Onlooker.Game;

/// <summary>A passing notice on a camera's tile, such as "recording".</summary>
public sealed class cameraInfoInterface : Component
{
    private const float Seconds = 3;

    private Routine? _clearing;

    public void setText(string t)
    {
        Get<TextRenderer>().Text = t;
        _clearing?.Stop();
        _clearing = main.instance.StartRoutine(ClearAt(myTime.time + Seconds)); // the tile itself is off while another screen shows
    }

    private IEnumerable<Wait> ClearAt(float time)
    {
        yield return Wait.Until(() => myTime.time > time);
        TryGet<TextRenderer>()?.Text = "";
    }
}
