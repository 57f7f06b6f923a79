/*
 * Renders a recipe to finished samples. Render lists the layers' notes, has Tone voice and filter
 * each one, and adds them into one buffer with room for the echoes. Reverberate works on that
 * whole buffer, after which a loop is folded onto its period and anything else is faded out. The
 * level is set last, because each earlier step changes the loudest sample.
 */
using NAudio.Dsp;

namespace Onlooker.Sounds;

/// <summary>Mixes a recipe's layers, puts them in a room and sets the level.</summary>
internal static class Studio
{
    public const int SampleRate = 44100;

    private const float LongestEcho = 3;

    // In samples, and without common factors, so that the echoes do not pile up.
    private static readonly int[] EchoDelays = [1427, 1693, 1951, 2251, 2579, 2897];
    private static readonly int[] SmearDelays = [241, 557, 787];

    public static float[] Render(Recipe recipe)
    {
        // The fixed seed, drawn on in note order, gives a recipe the same samples on every run.
        // Each call has its own generator, so recipes can render in parallel.
        var chance = new Random(1);
        var notes = recipe.Layers
            .SelectMany(layer => layer.Play(recipe.SecondsPerBeat).Select(note => (Layer: layer, Note: note))).ToList();
        var tones = notes.Where(each => each.Note.Pitch > 0)
            .Select(each => (Start: Samples(each.Note.Start), Samples: Tone(each.Layer, each.Note, chance))).ToList();
        // Taken from all notes, rests included, so a rest at the end of a score still lengthens a
        // loop.
        var period = Samples(recipe.Length ?? notes.Max(each => each.Note.Start + each.Note.Length));

        var mix = new float[Math.Max(period, tones.Max(tone => tone.Start + tone.Samples.Length)) + Samples(recipe.Room * LongestEcho)];
        tones.ForEach(tone => AddInto(mix, tone.Samples, tone.Start));
        Reverberate(mix, recipe.Room);
        mix = recipe.Loop ? Wrap(mix, period) : FadeEnd(mix);

        // The largest sample, of either sign, lands exactly on Peak.
        var scale = recipe.Peak / mix.Max(Math.Abs);
        return Array.ConvertAll(mix, sample => sample * scale);
    }

    private static int Samples(float seconds) => (int)(seconds * SampleRate);

    private static float[] Tone(Layer layer, Note note, Random chance)
    {
        const float Flat = 0.707f;
        // A filter remembers earlier samples, so each note gets new ones.
        var lowpass = layer.Lowpass is { } high ? BiQuadFilter.LowPassFilter(SampleRate, high, Flat) : null;
        var highpass = layer.Highpass is { } low ? BiQuadFilter.HighPassFilter(SampleRate, low, Flat) : null;
        var touch = layer.Notes == null ? 1 : 0.8f + 0.2f * chance.NextSingle(); // no player strikes two notes alike
        return Array.ConvertAll(
            Voices.Render(layer, note, chance), sample => Through(highpass, Through(lowpass, sample)) * layer.Gain * touch);

        static float Through(BiQuadFilter? filter, float sample) => filter?.Transform(sample) ?? sample;
    }

    /// <summary>What passes the end goes round to the start.</summary>
    private static float[] AddInto(float[] mix, float[] samples, int start)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            mix[(start + i) % mix.Length] += samples[i];
        }

        return mix;
    }

    /// <summary>
    /// With a period of 44100, sample 44110 is added to sample 10, so ringing notes and echoes
    /// carry over the seam of the loop.
    /// </summary>
    private static float[] Wrap(float[] mix, int period) => AddInto(new float[period], mix, 0);

    private static float[] FadeEnd(float[] mix)
    {
        var length = Math.Min(Samples(0.02f), mix.Length / 4);
        for (var i = 0; i < length; i++)
        {
            // The very last sample is multiplied by 0, and the factor rises going backwards from
            // there.
            mix[^(i + 1)] *= (float)i / length;
        }

        return mix;
    }

    private static void Reverberate(float[] mix, float room)
    {
        var wet = new float[mix.Length];
        foreach (var delay in room > 0 ? EchoDelays : [])
        {
            // The feedback depends on the delay so that all echoes fall to a thousandth in the
            // same time, room * 3 seconds. With room 1 and a delay of 1427 it is about 0.93.
            AddInto(wet, Echo(mix, delay, feedback: MathF.Pow(0.001f, delay / (room * LongestEcho * SampleRate))), 0);
        }

        wet = SmearDelays.Aggregate(wet, Smear);
        AddInto(mix, Array.ConvertAll(wet, sample => sample * 0.14f), 0);
    }

    /// <summary>Repeats that grow quieter and duller.</summary>
    private static float[] Echo(float[] dry, int delay, float feedback)
    {
        var echo = new float[dry.Length];
        for (var i = delay; i < dry.Length; i++)
        {
            // Mixing in 35% of the previous sample is a lowpass inside the loop, so each repeat
            // loses more of its treble.
            echo[i] = float.Lerp(feedback * (dry[i - delay] + echo[i - delay]), echo[i - 1], 0.35f);
        }

        return echo;
    }

    private static float[] Smear(float[] input, int delay)
    {
        var output = new float[input.Length];
        // Starting at the delay loses nothing: the shortest echo delay, 1427, exceeds every smear
        // delay, so the input is still silent before it.
        for (var i = delay; i < input.Length; i++)
        {
            // An all-pass filter: it spreads each echo into many while leaving the balance of
            // frequencies as it was.
            output[i] = input[i - delay] + 0.5f * (output[i - delay] - input[i]);
        }

        return output;
    }
}
