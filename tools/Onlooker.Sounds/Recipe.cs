/*
 * Reads recipes from JSON and turns their layers into timed notes. ReadAll gives a file's recipes
 * by name, and Play then lists a layer's notes for a given length of beat. A layer without Notes
 * sounds once at each start; one with Notes has its text parsed by Score from each start on.
 * Starts and written lengths count in beats, but the layer's own Length is in seconds.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Onlooker.Sounds;

/// <summary>One sound or piece of music. content/README.md describes the fields.</summary>
internal sealed record Recipe(
    Layer[] Layers, float Peak = 0.5f, float Room = 0, bool Loop = false, float? Length = null, float? Tempo = null)
{
    /// <summary>
    /// Disallow makes a misspelt field an error, which ReadAll reports with its file and path,
    /// rather than a silent default.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// Without a tempo a beat lasts one second, so starts can be written in seconds. A tempo of 120
    /// gives 0.5.
    /// </summary>
    public float SecondsPerBeat => 60 / (Tempo ?? 60);

    public static Dictionary<string, Recipe> ReadAll(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Recipe>>(File.ReadAllText(file), Format)!;
        }
        catch (JsonException fault)
        {
            throw new FormatException($"{file}: {fault.Path}: {fault.Message}");
        }
    }
}

/// <summary>A tone, or with pitch 0 a rest. In seconds and Hz.</summary>
internal readonly record struct Note(float Start, float Length, float Pitch, float EndPitch);

internal sealed record Layer(
    string Voice, JsonElement At = default, float Pitch = 440, float? To = null, float Length = 0.2f,
    float? Attack = null, bool Hold = false,
    float Gain = 1, float? Lowpass = null, float? Highpass = null, float[]? Tremolo = null, string? Notes = null, int Times = 1)
{
    private float[] Starts => At.ValueKind switch
    {
        JsonValueKind.Array => At.Deserialize<float[]>()!,
        JsonValueKind.Number => [At.GetSingle()],
        _ => [0],
    };

    public IEnumerable<Note> Play(float secondsPerBeat) => Starts.SelectMany(start =>
        Notes == null ? [new Note(start * secondsPerBeat, Length, Pitch, To ?? Pitch)] : Score(start * secondsPerBeat, secondsPerBeat));

    private IEnumerable<Note> Score(float time, float secondsPerBeat)
    {
        var length = secondsPerBeat;
        var marks = Notes!.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var pieces in Enumerable.Repeat(marks, Times).SelectMany(each => each).Select(mark => mark.Split(':')))
        {
            // A mark without a length keeps the last one given, even into the next repeat: in
            // "A4:2 B4" both last two beats.
            length = pieces.Length > 1 ? float.Parse(pieces[1], CultureInfo.InvariantCulture) * secondsPerBeat : length;
            // Pitches joined by "+" share one start, and time moves on only after the whole chord.
            foreach (var pitch in pieces[0].Split('+').Select(Frequency))
            {
                yield return new Note(time, length, pitch, pitch);
            }

            time += length;
        }
    }

    /// <summary>Such as "A4", "F#3" or "Bb2".</summary>
    private static float Frequency(string name)
    {
        if (name == "r")
        {
            return 0;
        }

        // A letter's place in the string is its semitone above C, the gaps being the black keys.
        // "Bb2" gives 11 - 1 = 10, one semitone above A, so 440 * 2^(-2 + 1/12), about 116.5 Hz.
        var semitone = "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * MathF.Pow(2, name[^1] - '4' + (semitone - 9) / 12f);
    }
}
