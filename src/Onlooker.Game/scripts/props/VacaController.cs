/*
 * The cow acts whenever animTime runs out: it draws the next pause, and perhaps a clip, from
 * whether it is lying down.
 */
namespace Onlooker.Game;

/// <summary>A cow with nothing to do.</summary>
public sealed class VacaController : Component
{
    private const string LieDown = "seTumba";

    private bool _isLying;
    private float animTime;

    protected override void OnStart() => animTime = Rng.Range(10, 60);

    protected override void OnUpdate()
    {
        if ((animTime -= myTime.deltaTime) > 0)
        {
            return;
        }

        animTime = _isLying ? Rng.Range(5f, 20f) : Rng.Range(1f, 5f);
        if (NextClip(Rng.Range(0f, 100f)) is { } clip)
        {
            _isLying = clip == LieDown;
            Get<Animator>().Play(clip);
        }
    }

    /// <summary>
    /// The first arm must stay first, as it catches every draw while the cow lies; null then leaves
    /// it lying for another pause.
    /// </summary>
    private string? NextClip(float percent) => percent switch
    {
        _ when _isLying => percent > 50 ? "seLevanta" : null,
        < 20 => LieDown,
        < 35 => "respira",
        < 50 => "cola",
        < 80 => "dePie",
        _ => "muge",
    };
}
