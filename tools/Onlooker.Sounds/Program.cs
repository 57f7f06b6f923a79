// Renders content/recipes/*.json to content/sonidos/*.ogg. Arguments name the recipe files to render; none means all.
using System.Diagnostics;
using System.Runtime.InteropServices;
using Onlooker.Sounds;

var files = Directory.GetFiles("content/recipes", "*.json")
    .Where(file => args.Length == 0 || args.Contains(Path.GetFileNameWithoutExtension(file)));
var recipes = files.SelectMany(Recipe.ReadAll).ToList();
// Without a duplicate, FirstOrDefault gives an empty pair whose Key is null, and the pattern
// fails. The check comes before rendering because two recipes of one name would write the same
// file in parallel.
if (recipes.CountBy(recipe => recipe.Key).FirstOrDefault(name => name.Value > 1).Key is { } twice)
{
    Console.Error.WriteLine($"The sound \"{twice}\" has more than one recipe.");
    return 1;
}

Parallel.ForEach(recipes, recipe => Encode(Studio.Render(recipe.Value), $"content/sonidos/{recipe.Key}.ogg"));
Console.WriteLine($"{recipes.Count} sounds rendered.");
return 0;

// The fixed serial number makes the same samples give the same file.
static void Encode(float[] samples, string file)
{
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    string[] options =
        ["--quiet", "--raw", "--raw-chan=1", $"--raw-rate={Studio.SampleRate}", "--quality=3", "--serial=1", "-o", file, "-"];
    using var encoder = Process.Start(new ProcessStartInfo("oggenc", options) { RedirectStandardInput = true })!;
    // Raw 16-bit samples: 0.5 becomes 16383. Render keeps samples within the recipe's peak, so a
    // peak of up to 1 fits.
    encoder.StandardInput.BaseStream.Write(
        MemoryMarshal.AsBytes(Array.ConvertAll(samples, sample => (short)(sample * short.MaxValue)).AsSpan()));
    // The encoder reads until its input ends, so without this the wait would not return.
    encoder.StandardInput.Close();
    encoder.WaitForExit();
    if (encoder.ExitCode != 0)
    {
        throw new IOException($"oggenc could not write {file}");
    }
}
