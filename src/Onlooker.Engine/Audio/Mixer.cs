/*
 * Mixes sound in blocks as they are asked for, while the game thread steers. Begin adds a voice
 * for a source; Advance passes the sources' settings to their voices, moves the sources' clocks
 * and the transitions, and drops voices that are over. Render sums voices into groups and groups
 * into the output. Both sides use the voices, groups and parameter values, so these change under
 * Gate, while Render never touches the transitions. Reset has to run before the rest, since it
 * loads the groups and parameters.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Onlooker.Engine;

/// <summary>
/// Sums the playing sources through the groups of the resource "mixer". Named parameters hold the groups' gains and filter
/// frequencies, and a snapshot is a set of values for some of them. Only <see cref="Render"/> may run on another thread.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    internal const int BlockLength = 512;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];
    private static readonly Dictionary<string, (float Target, float SecondsLeft)> Transitions = [];
    private static List<MixerGroup> s_groups = [];
    private static Dictionary<string, float> s_parameters = [];
    private static Dictionary<string, Dictionary<string, float>> s_snapshots = [];
    /// <summary>
    /// Set by the first Render after a Reset. Until then nothing consumes the voices, so one that
    /// its source has let go is dropped without being heard out.
    /// </summary>
    private static bool s_isHeard;

    public static float Get(string parameter) =>
        s_parameters.TryGetValue(parameter, out var value)
            ? value
            : throw new ContentException($"the mixer has no parameter \"{parameter}\"");

    public static void Set(string parameter, float value)
    {
        lock (Gate)
        {
            // NaN keeps the present value, and throws for an unknown parameter. A running
            // transition is not cancelled: it goes on from the value set here.
            s_parameters[parameter] = float.IsNaN(value) ? Get(parameter) : value;
        }
    }

    /// <summary>Moves the snapshot's parameters to their values over some real seconds.</summary>
    public static void TransitionTo(string snapshot, float seconds)
    {
        foreach (var (parameter, target) in s_snapshots[snapshot])
        {
            // A parameter has one transition at most, so a newer snapshot takes over from wherever
            // the value stands.
            Transitions[parameter] = (target, seconds);
        }
    }

    /// <summary>Fills <paramref name="samples"/> with what comes next, left and right in turn.</summary>
    public static void Render(Span<float> samples)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (Gate)
        {
            s_isHeard = true;
            for (var start = 0; start < frames.Length; start += BlockLength)
            {
                RenderBlock(frames.Slice(start, Math.Min(BlockLength, frames.Length - start)));
            }
        }
    }

    internal static Voice Begin(SoundSource source)
    {
        var group = s_groups.Find(each => each.Name == source.Group)
            ?? throw new ContentException($"the mixer has no group \"{source.Group}\"");
        // The voice takes the source's clip and position now, so the source must set them
        // beforehand. A former voice of the same source stays listed and fades out.
        var voice = new Voice(source, group);
        lock (Gate)
        {
            Voices.Add(voice);
        }

        return voice;
    }

    internal static void Advance(float realSeconds)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                voice.Follow();
                // A source may still have older voices fading out; only its current one moves its
                // clock, which would otherwise run too fast.
                if (voice.Source.Voice == voice)
                {
                    voice.Source.Advance(realSeconds);
                }
            }

            Voices.RemoveAll(ReleaseIfOver);
            AdvanceTransitions(realSeconds);
        }
    }

    internal static void Reset()
    {
        var (file, table) = Resources.ReadTable(ResourceKind.Data, "mixer");
        var reader = new ValueReader(owner: null, pixelsPerUnit: 1);
        lock (Gate)
        {
            Voices.ForEach(voice => voice.Dispose());
            Voices.Clear();
            Transitions.Clear();
            s_isHeard = false;
            ContentException.Within(file, () =>
            {
                s_groups = [.. table["groups"]!.AsArray().Select(group => reader.Fill(new MixerGroup { Name = "" }, group!.AsObject()))];
                s_parameters = table["parameters"].Deserialize<Dictionary<string, float>>()!;
                s_snapshots = table["snapshots"].Deserialize<Dictionary<string, Dictionary<string, float>>>()!;
            });
        }
    }

    private static bool ReleaseIfOver(Voice voice)
    {
        var isOver = voice.Source.Voice != voice && (voice.IsFinished || !s_isHeard);
        if (isOver)
        {
            voice.Dispose();
        }

        return isOver;
    }

    private static void AdvanceTransitions(float seconds)
    {
        foreach (var parameter in Transitions.Keys)
        {
            ref var transition = ref CollectionsMarshal.GetValueRefOrNullRef(Transitions, parameter);
            // Dividing by the time left, not the whole time, keeps the move linear although it
            // starts from the present value. From 0 to -20 in 1 second, steps of 0.25 cover 1/4,
            // 1/3, 1/2 and all of what remains: -5, -10, -15, -20. The maximum makes a step longer
            // than the time left land on the target.
            s_parameters[parameter] =
                Maths.Lerp(s_parameters[parameter], transition.Target, seconds / Math.Max(seconds, transition.SecondsLeft));
            transition.SecondsLeft -= seconds;
            if (transition.SecondsLeft <= 0)
            {
                Transitions.Remove(parameter);
            }
        }
    }

    private static void RenderBlock(Span<Vector2> output)
    {
        output.Clear();
        s_groups.ForEach(group => Array.Clear(group.Block));
        foreach (var voice in Voices)
        {
            voice.MixInto(voice.Group.Block.AsSpan(0, output.Length));
        }

        // Parents are listed before their children, so going backwards completes a group's block
        // before it is processed and added to its parent's.
        for (var g = s_groups.Count - 1; g >= 0; g--)
        {
            var group = s_groups[g];
            var block = group.Block.AsSpan(0, output.Length);
            group.Process(block, s_parameters);
            var target = group.Parent == null ? output : s_groups.Find(parent => parent.Name == group.Parent)!.Block;
            for (var i = 0; i < block.Length; i++)
            {
                target[i] += block[i];
            }
        }

        foreach (ref var frame in output)
        {
            // Sums may exceed full scale: 0.8 and 0.7 make 1.5, which is cut to 1.
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
        }
    }
}
