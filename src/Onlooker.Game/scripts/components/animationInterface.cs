namespace Onlooker.Game;

/// <summary>Plays and watches an actor's clips by name, on behalf of steps, saves and replays.</summary>
public sealed class animationInterface : Component
{
    public const string RestingClip = "default";

    /// <summary>The one clip that plays out however fast time runs.</summary>
    public const string UnskippableClip = "explota";

    private const float SkipAboveTimeScale = 32;
    private const float LongestPose = 0.1f;
    private const float IsPlayingBorder = 0.0001f;

    /// <summary>A clip that no longer advances counts as finished.</summary>
    public bool CheckIfNotPlaying;

    private string animationName = "";
    private float PreviosState = IsPlayingBorder;

    /// <summary>How many times the clip has played through.</summary>
    public float Progress => Animator.NormalizedTime;

    private Animator Animator => field ??= Get<Animator>();

    /// <summary>The actor's own, added if it is animated and has none yet.</summary>
    public static animationInterface? Of(SceneObject actor) =>
        actor.TryGet<animationInterface>() ?? (actor.Has<Animator>() ? actor.Add<animationInterface>() : null);

    /// <summary>The clip to come back to after a load: one that is playing or is a single pose, else none.</summary>
    public string collectData() => isPlaying() || Animator.Clips?.Find(animationName)?.Length <= LongestPose ? animationName : "";

    public string getAnimationName() => animationName;

    public float getAnimationSpeed() => Animator.Speed;

    public void setAnimationSpeed(float speed) => Animator.Speed = speed;

    public bool isPlaying() => Animator.Current is { } clip && (clip.Loops || Progress < 1);

    public bool isPlayingWaitFinish()
    {
        if (CheckIfNotPlaying && Math.Abs(PreviosState - Progress) < IsPlayingBorder)
        {
            return false;
        }

        PreviosState = Progress;
        return Progress < 1 && Animator.IsIn(animationName);
    }

    public void Play(string anim)
    {
        PreviosState = IsPlayingBorder;
        if (Knows(anim))
        {
            Play(anim, 0);
        }
        else if (anim != RestingClip)
        {
            Log.Info($"Animation not found: {anim}->{Name}");
        }
    }

    /// <summary>Plays a clip from a normalised time, if the actor has it.</summary>
    public void Play(string anim, float from)
    {
        animationName = anim;
        if (Knows(anim))
        {
            Animator.Play(anim, Time.Scale > SkipAboveTimeScale && anim != UnskippableClip ? 1 : from);
        }
    }

    private bool Knows(string anim) => Animator.Clips?.Find(anim) != null;
}
