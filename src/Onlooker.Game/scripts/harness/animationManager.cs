/*
 * Steps through the frames of one table entry at a time: Play picks the entry and draws its first
 * picture, OnUpdate moves on by the clock and redraws, and a null _animation means that nothing is
 * playing.
 */
namespace Onlooker.Game;

/// <summary>Plays flip-book animations from a table: each has "frames" with a "path", a "speed" in frames a second, and "loop".</summary>
public sealed class animationManager : Component
{
    private JsonTable? data;
    private JsonTable? _animation;
    private int currentFrame;
    private float ownTime;

    public void config(JsonTable? animations)
    {
        Log.Info("INICIO ANIMATION MANAGER");
        data = animations;
    }

    public bool isPlayingAnimation() => _animation != null;

    public void Play(string animName)
    {
        // An unknown name, or the animation already playing, changes nothing, so repeated calls do
        // not restart it.
        if (data?.Table(animName) is { } animation && animation != _animation)
        {
            (_animation, currentFrame) = (animation, 0);
            _draw(animation);
        }
    }

    public void Stop() => (_animation, currentFrame) = (null, 0);

    protected override void OnUpdate()
    {
        if (_animation is not { } animation)
        {
            return;
        }

        if ((ownTime += myTime.deltaTime) >= 1f / animation.Int("speed"))
        {
            (ownTime, currentFrame) = (0, (currentFrame + 1) % animation.LikeListCount("frames"));
            // With 3 frames, frame 2 wraps to 0; without "loop" that ends the run, and returning
            // before the draw leaves the last picture showing.
            if (currentFrame == 0 && !animation.Is("loop"))
            {
                Stop();
                return;
            }
        }

        _draw(animation);
    }

    private void _draw(JsonTable animation) =>
        Get<SpriteRenderer>().Sprite = Sprite.TryLoad(animation.LikeList("frames").Tables.ElementAt(currentFrame)["path"].ToText());
}
