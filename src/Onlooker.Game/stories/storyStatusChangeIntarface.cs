/*
 * Runs one stamp as a single coroutine. init sets the text and starts Announce, which waits until
 * playerAvailable holds, plays a sound, springs the stamp open, holds it, springs it shut, tells
 * the stack that it has ended and destroys its own object. Spring only hands out waits, so
 * Announce has to pass each of them on for the animation to advance.
 */
namespace Onlooker.Game;

/// <summary>One stamp: it waits until the player can see it, springs open, stays a while and shrinks away, all in real time.</summary>
public sealed class storyStatusChangeIntarface : Component
{
    private const float SpringSeconds = 0.5f;
    private const float HoldSeconds = 3;
    private const float FullScale = 100;
    private const float FullFontSize = 70;

    public required SceneObject spr;
    public required TextRenderer text;

    /// <summary>Where the stamp stands once it has sprung open.</summary>
    public Rect FullSize => Rect.Around(Object.Position.AsVector2(), spr.Get<SpriteRenderer>().LocalBounds.Size * FullScale);

    public void init(string message, StoryNotificationesContainerController stack)
    {
        text.Text = message;
        StartRoutine(Announce(stack));
    }

    private IEnumerable<Wait> Announce(StoryNotificationesContainerController stack)
    {
        yield return Wait.Until(main.instance.playerAvailable);
        main.playSoundFromResources("alpha/Sello cuaderno");
        foreach (var wait in Spring(0, 1))
        {
            yield return wait;
        }

        yield return Wait.RealSeconds(HoldSeconds);
        foreach (var wait in Spring(1, 0))
        {
            yield return wait;
        }

        stack.end();
        Object.Destroy();
    }

    private IEnumerable<Wait> Spring(float from, float to)
    {
        for (var progress = 0f; progress < 1;)
        {
            // At 0.02 real seconds a frame this adds 0.04, so one spring takes about 25 frames.
            progress += myTime.unscaledDeltaTime / SpringSeconds;
            // Cuts off values below zero, which would mirror the sprite and give a negative font
            // size.
            var size = Math.Max(0, Easing.Spring(from, to, progress));
            spr.LocalScale = new Vector3(size * FullScale, size * FullScale, 1);
            text.FontSize = size * FullFontSize;
            yield return Wait.NextFrame;
        }
    }
}
