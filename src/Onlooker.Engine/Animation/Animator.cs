namespace Onlooker.Engine;

/// <summary>Plays one named clip at a time on its object, that object's children and their sprites' parts, drawn or not.</summary>
public sealed class Animator : Component, IDrawnInPixels
{
    private TrackBinding[] _bindings = [];

    /// <summary>The normalised time up to which the clip's events have been raised.</summary>
    private float _raisedUpTo;

    public ClipSet? Clips { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, so also while the time scale is 0.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Lets time pass without posing anything while the object's renderer is switched off.</summary>
    public bool RestsWhileHidden { get; set; }

    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>The clip that is playing, or resting at its end.</summary>
    public Clip? Current { get; private set; }

    /// <summary>How many times the current clip has played through; it keeps growing past 1.</summary>
    public float NormalizedTime { get; private set; }

    public bool IsIn(string state) => Current?.Name == state;

    /// <summary>Starts a state, also the current one, and poses its first frame at once. An unknown state is a content error.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        var clip = Clips?.Find(state) ?? throw new ContentException($"{Object.Path} has no clip \"{state}\"");
        Release();
        _bindings = ContentException.Within($"{Object.Path}: clip {state}", () => Bind(clip));
        (Current, NormalizedTime, _raisedUpTo) = (clip, normalizedTime, float.BitDecrement(normalizedTime));
        Pose(clip);
    }

    protected override void OnEnable()
    {
        if (Current == null && Clips?.Default is { } state)
        {
            Play(state);
        }
    }

    /// <summary>An object that is switched off starts afresh; an animator that is only disabled holds its pose.</summary>
    protected override void OnDisable()
    {
        if (!Object.IsActive)
        {
            Release();
        }
    }

    private protected override void OnAnimate()
    {
        if (Current is not { } clip)
        {
            return;
        }

        var wasPlaying = clip.Loops || _raisedUpTo < 1;
        NormalizedTime += (UsesRealTime ? Time.RealDelta : Time.Delta) * Speed / clip.Length;
        if (wasPlaying && !(RestsWhileHidden && clip.Loops && TryGet<Renderer>() is { Enabled: false }))
        {
            Pose(clip);
        }

        RaiseEvents(clip);
        if (Current == clip && NormalizedTime >= 1 && clip.Next != null)
        {
            Play(clip.Next);
        }
    }

    private TrackBinding[] Bind(Clip clip) => [.. clip.Tracks.Select(track => TrackBinding.Bind(track, Object, PixelsPerUnit))];

    private void Pose(Clip clip)
    {
        var time = clip.Length * (clip.Loops ? NormalizedTime - MathF.Floor(NormalizedTime) : Maths.Clamp01(NormalizedTime));
        foreach (var binding in _bindings)
        {
            binding.Apply(binding.Track.At(time));
        }
    }

    private void Release()
    {
        var released = _bindings;
        (_bindings, Current) = ([], null);
        Array.ForEach(released, binding => binding.Restore());
    }

    private void RaiseEvents(Clip clip)
    {
        var (from, to) = (_raisedUpTo, NormalizedTime);
        _raisedUpTo = to;
        foreach (var (time, method) in clip.Events)
        {
            var due = time / clip.Length;
            due += clip.Loops ? MathF.Floor(to - due) : 0;
            if (due > from && due <= to)
            {
                CallOnComponents(method);
            }
        }
    }

    private void CallOnComponents(string method)
    {
        var receiver = Object.Components.FirstOrDefault(component => component.GetType().GetMethod(method, []) != null)
            ?? throw new ContentException($"no component has the method {method}");
        receiver.GetType().GetMethod(method, [])!.Invoke(receiver, null);
    }
}
