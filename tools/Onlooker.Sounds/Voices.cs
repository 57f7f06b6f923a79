/*
 * Synthesizes one note of a layer. Render sizes the buffer, fills it either with filtered noise or
 * with a sum of sines from the Spectra table, and lets Shape fade its ends. A struck voice dies
 * away over the buffer, while a held one, or a pad, keeps its level until the release. Notes must
 * have a pitch above 0, since Glide divides by it; Studio.Render drops the rests beforehand.
 */
namespace Onlooker.Sounds;

/// <summary>One sine of a voice: its frequency over the note's, its strength, and how much faster than the note it dies away.</summary>
internal readonly record struct Partial(float Ratio, float Strength, float Decay = 1);

/// <summary>The instruments: each turns a note into samples.</summary>
internal static class Voices
{
    private const float HighestPartial = 16000;

    /// <summary>A struck note of a score rings on beyond its written length.</summary>
    private const float RingOn = 0.9f;

    /// <summary>
    /// Each entry takes the note's pitch, which only the vowel uses: its resonances stay at fixed
    /// frequencies whatever the note. The factor n % 2 gives even harmonics a strength of 0, and
    /// Render skips those.
    /// </summary>
    private static readonly Dictionary<string, Func<float, IEnumerable<Partial>>> Spectra = new()
    {
        ["sine"] = _ => [new(1, 1)],
        ["triangle"] = _ => Harmonics(9, n => n % 2 / (float)(n * n)),
        ["square"] = _ => Harmonics(19, n => n % 2 * 0.7f / n),
        ["saw"] = _ => Harmonics(20, n => 0.6f / n),
        ["wood"] = _ => [new(1, 1), new(1.58f, 0.5f, 1.5f), new(2.32f, 0.5f, 2), new(3.9f, 0.3f, 3), new(6.3f, 0.2f, 5)],
        ["metal"] = _ => [new(1, 1), new(1.007f, 0.4f), new(2.76f, 0.6f, 1.2f), new(5.4f, 0.4f, 1.6f), new(8.93f, 0.2f, 2.2f)],
        ["bell"] = _ => [new(1, 1), new(2, 0.4f, 1.4f), new(3.01f, 0.18f, 2), new(4.17f, 0.1f, 3), new(5.43f, 0.05f, 4)],
        ["pluck"] = _ => Harmonics(8, n => MathF.Pow(n, -1.4f)).Select(partial => partial with { Decay = 0.5f + partial.Ratio / 2 }),
        ["keys"] = _ =>
            [new(1, 0.8f, 0.7f), new(1.002f, 0.25f, 0.7f), new(2, 0.3f, 1.2f), new(3, 0.09f, 2), new(4, 0.05f, 3), new(7, 0.02f, 8)],
        ["pad"] = _ => [new(1, 0.5f), new(0.997f, 0.3f), new(1.003f, 0.3f), new(2.003f, 0.16f), new(1.996f, 0.14f), new(3, 0.06f)],
        ["vowel"] = pitch => Harmonics(
            24, n => 0.4f / n + Formant(n * pitch, 560) + 0.5f * Formant(n * pitch, 1150) + 0.15f * Formant(n * pitch, 2500)),
    };

    public static float[] Render(Layer layer, Note note, Random chance)
    {
        var sustains = layer.Hold || layer.Voice == "pad";
        // Outside a score the length is exact. In a score a held note of 0.5 s gets 0.65 s, one of
        // 2 s gets 2.3 s, and a struck one gets 0.9 s more.
        var seconds = note.Length + (layer.Notes == null ? 0 : sustains ? Math.Min(note.Length, 1) * 0.3f : RingOn);
        var samples = new float[(int)(seconds * Studio.SampleRate)];
        if (layer.Voice == "noise")
        {
            AddNoise(samples, note, sustains ? 0 : 1, chance);
        }
        else
        {
            var spectrum = Spectra.GetValueOrDefault(layer.Voice) ?? throw new FormatException($"There is no voice \"{layer.Voice}\"");
            // Sines above half the sample rate would fold back as false tones, so high partials
            // are left out. At 4000 Hz a square keeps harmonics 1 and 3, and loses the fifth at
            // 20000.
            foreach (var partial in spectrum(note.Pitch)
                .Where(partial => partial.Strength > 0 && partial.Ratio * note.Pitch < HighestPartial))
            {
                // Decay 0 makes the fading factor 1, so the level holds.
                AddPartial(samples, note, sustains ? partial with { Decay = 0 } : partial);
            }
        }

        var attack = layer.Attack ?? (layer.Voice == "pad" ? Math.Min(0.8f, seconds / 3) : 0.003f);
        Shape(samples, attack, release: sustains ? Math.Max(attack, 0.02f) : seconds / 5, layer.Tremolo);
        return samples;
    }

    private static IEnumerable<Partial> Harmonics(int count, Func<int, float> strength) =>
        Enumerable.Range(1, count).Select(n => new Partial(n, strength(n)));

    /// <summary>
    /// A bell curve that peaks at 0.6 in the center and falls to 0.6/e, about 0.22, a quarter of
    /// the center away: for 560 Hz, at 420 and 700.
    /// </summary>
    private static float Formant(float frequency, float center) => 0.6f * MathF.Exp(-MathF.Pow((frequency - center) / (0.25f * center), 2));

    /// <summary>The factor per sample by which a tone of decay 1 all but dies within the note.</summary>
    private static double Fading(float decay, int length) => Math.Exp(-5.0 * decay / length);

    /// <summary>
    /// The factor per sample that takes the pitch to EndPitch over the whole buffer, in equal
    /// musical steps. It is 1 when both pitches are the same.
    /// </summary>
    private static double Glide(Note note, int length) => Math.Pow(note.EndPitch / note.Pitch, 1.0 / length);

    private static void AddPartial(float[] samples, Note note, Partial partial)
    {
        var (fading, glide) = (Fading(partial.Decay, samples.Length), Glide(note, samples.Length));
        // The phase counts half turns, as SinPi expects: 441 Hz gives a step of 0.02, so a cycle
        // takes 100 samples. Adding up steps, rather than computing the phase from time, keeps the
        // wave unbroken while the pitch glides.
        double phase = 0, level = partial.Strength, step = 2.0 * note.Pitch * partial.Ratio / Studio.SampleRate;
        for (var i = 0; i < samples.Length; i++, phase += step, step *= glide, level *= fading)
        {
            samples[i] += (float)(double.SinPi(phase) * level);
        }
    }

    /// <summary>White noise through a broad resonator that follows the note's pitch.</summary>
    private static void AddNoise(float[] samples, Note note, float decay, Random chance)
    {
        var (fading, glide) = (Fading(decay, samples.Length), Glide(note, samples.Length));
        double low = 0, band = 0, level = 1, pitch = note.Pitch;
        for (var i = 0; i < samples.Length; i++, pitch *= glide, level *= fading)
        {
            // The limit of 1 is reached at a sixth of the sample rate, 7350 Hz; higher pitches
            // sound like that one.
            var tuning = Math.Min(1, 2 * double.SinPi(pitch / Studio.SampleRate));
            low += tuning * band;
            // The band is driven by what remains of the noise after both low and band are taken
            // off. Taking off the whole band damps the resonance, which keeps it broad.
            band += tuning * (chance.NextDouble() * 2 - 1 - low - band);
            // A low tuning lets less of the noise through, so the division evens out the loudness
            // across pitches.
            samples[i] += (float)(band * level / Math.Sqrt(tuning));
        }
    }

    /// <summary>Fades both ends, so that nothing clicks.</summary>
    private static void Shape(float[] samples, float attack, float release, float[]? tremolo)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var (time, left) = ((float)i / Studio.SampleRate, (float)(samples.Length - i) / Studio.SampleRate);
            // Only an array of exactly two values, rate and depth, has an effect. A depth of 0.4
            // swings the level between 1 and 0.6, starting at 1.
            var trembling = tremolo is [var rate, var depth] ? 1 - depth * (0.5f - 0.5f * float.CosPi(2 * rate * time)) : 1;
            // The nearer end decides where the fades overlap. The quarter sine rises from 0 to 1
            // and flattens as it arrives, and the floor on attack avoids dividing by 0.
            samples[i] *= trembling * float.SinPi(Math.Min(1, Math.Min(time / Math.Max(attack, 0.001f), left / release)) / 2);
        }
    }
}
