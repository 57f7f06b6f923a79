/*
 * Plays the opening of a new game as a chain of routines: Introduce runs OfferTerms, then
 * ShowTitle, then fades the black away and calls Finish. It blocks movement through IMoveBlocker
 * for as long as its object is active, so Finish ends the block by switching the object off. The
 * terms wait for aceptAgreement, and the title waits for main.ready.
 */
namespace Onlooker.Game;

/// <summary>A new game's opening: the service's terms on the monitor, then the title, behind which the game is built.</summary>
public sealed class firstdayController : Component, moveScreen.IMoveBlocker
{
    private const float ZoomedHalfHeight = 66;

    private static readonly Vector2 ZoomedPlace = new(3, 28);

    private bool _isAccepted;

    public bool IsBlocked => Object.IsActive;

    /// <summary>Lets the introduction start. Where the configuration has none, only the monitor is installed.</summary>
    public void active()
    {
        if (main.genericConfig.Is("firstDayEnabled"))
        {
            StartRoutine(Introduce());
            return;
        }

        main.instance.dayEnded = false;
        Finish();
    }

    public void aceptAgreement() => _isAccepted = true;

    /// <summary>The uninstall overlay has objects of the same names; the bare names are to mean these.</summary>
    protected override void OnCreate()
    {
        moveScreen.RegitserBlocker(this);
        // The component's own name, and any part not found below it, falls back to this object.
        Array.ForEach([Name, "barra", "glimbo", "animationInstall"], name => main.setObject(name, Object.Descendant(name) ?? Object));
    }

    protected override void OnDestroy() => moveScreen.RemoveBlocker(this);

    private IEnumerable<Wait> Introduce()
    {
        Object.MoveTo(0, 0);
        Tween.SetAlpha(0, "barra", "glimbo", "firstdayText");
        main.instance.mouse.SetActive(false);
        main.Require("blackScreen").X = 5000;
        yield return Wait.Seconds(2);
        // Wait.For holds the chain until the inner routine has ended, so the title cannot start
        // before the terms are accepted.
        yield return Wait.For(StartRoutine(OfferTerms()));
        yield return Wait.For(StartRoutine(ShowTitle()));
        yield return Tween.Scaled(1, t => Tween.SetAlpha(1 - t, "firstdayBlack"));
        Finish();
    }

    private IEnumerable<Wait> OfferTerms()
    {
        var (camera, black) = (main.instance.mainCamera, main.Require("firstdayBlack"));
        // The place and zoom are kept here because the camera is moved for the terms and has to be
        // put back afterwards.
        var (place, halfHeight) = (camera.Object.LocalPosition, camera.HalfHeight);
        camera.HalfHeight = ZoomedHalfHeight;
        camera.Object.MoveLocalTo(ZoomedPlace.X, ZoomedPlace.Y);
        yield return Tween.Scaled(1, t => black.Get<Renderer>().Alpha = 1 - t);

        black.SetActive(false);
        main.instance.mouse.SetActive(true);
        // The pointer is on only during this wait, as the player has to reach the agreement.
        yield return Wait.Until(() => _isAccepted);

        main.instance.mouse.SetActive(false);
        // The black has to be opaque again before the camera jumps back, so that the jump is not
        // seen. It stays up as the title's ground until Introduce fades it.
        black.SetActive(true);
        yield return Tween.Scaled(1, t => black.Get<Renderer>().Alpha = t);
        (camera.Object.LocalPosition, camera.HalfHeight) = (place, halfHeight);
        main.Require("MonitorAgreement").X = 50000;
    }

    private IEnumerable<Wait> ShowTitle()
    {
        var (installing, animation) = (main.Require("firstdayinstalling"), main.Get<Animator>("animationInstall"));
        yield return Tween.Scaled(1, t => Tween.SetAlpha(t, "firstdayText"));
        yield return Tween.Scaled(1, t => Tween.SetAlpha(t, "barra", "glimbo"));

        installing.SetActive(true);
        // Started without waiting, so the game is built while the animation plays. The title then
        // lasts as long as the slower of the two, because main.ready is awaited after the
        // animation.
        StartRoutine(main.instance.initFromScratch());
        yield return Tween.Through(animation, "install");
        yield return Wait.Until(() => main.ready);

        installing.SetActive(false);
        yield return Tween.Through(animation, "install2");
        yield return Wait.Seconds(2);
        yield return Tween.Scaled(1, t => Tween.SetAlpha(1 - t, "barra", "glimbo", "firstdayText"));
    }

    /// <summary>
    /// Both ways through active end here, with or without the introduction.
    /// </summary>
    private void Finish()
    {
        Object.SetActive(false);
        main.Get<installAppInterface>("desktopMonitorCameras").install();
    }
}
