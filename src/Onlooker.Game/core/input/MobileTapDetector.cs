/*
 * Starts a routine for each new touch, which takes a hidden ripple from the pool, plays it at the
 * pointer and hides it again. An object's own active flag is the only mark of whether a ripple is
 * free, so whatever ends a ripple must also hide it.
 */
namespace Onlooker.Game;

/// <summary>Plays a ripple wherever the screen is touched. There is one for the whole run, and its ripples are pooled.</summary>
public sealed class MobileTapDetector : Component
{
    public required Animator TapAnimatorRef;
    public required string OnTapDownAnimationName;

    private readonly List<Animator> Animators = [];

    public static MobileTapDetector? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate()
    {
        if (OnePerRun.Admits(this, Instance))
        {
            Instance = this;
            TapAnimatorRef.Object.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        // A stopped routine never reaches its last line, so the ripples are hidden here; otherwise
        // they would stay taken for good.
        StopRoutines();
        Animators.ForEach(ripple => ripple.Object.SetActive(false));
    }

    protected override void OnUpdate()
    {
        if (Input.Touch?.Phase == TouchPhase.Began)
        {
            StartRoutine(PlayTapDowAnimation(InputHelper.GetTapPosition()));
        }
    }

    private IEnumerable<Wait> PlayTapDowAnimation(Vector3 place)
    {
        var ripple = GetFreeAnimator();
        ripple.Object.MoveTo(place.X, place.Y);
        ripple.Object.SetActive(true);
        ripple.Play(OnTapDownAnimationName);
        yield return Wait.Until(() => !ripple.IsIn(OnTapDownAnimationName));
        ripple.Object.SetActive(false);
    }

    private Animator GetFreeAnimator()
    {
        // The pool grows only when every ripple is busy: three overlapping touches leave three for
        // later use. First relies on a new clone being hidden, like its template.
        if (!Animators.Exists(IsFree))
        {
            Animators.Add(TapAnimatorRef.Object.Clone(TapAnimatorRef.Object.Parent).Get<Animator>());
        }

        return Animators.First(IsFree);

        static bool IsFree(Animator ripple) => !ripple.Object.IsOwnActive;
    }
}
