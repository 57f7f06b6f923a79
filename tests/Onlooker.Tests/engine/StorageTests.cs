/*
 * Checks loading and saving at their edges: broken scene files, paths out of the content folder,
 * damaged settings and background work on the data folder. Broken content and forbidden paths must
 * raise a ContentException, while damaged settings fall back to the defaults. The last test keeps
 * the engine's assembly independent of the game and the window library.
 */
namespace Onlooker.Tests;

public sealed class StorageTests
{
    [Theory]
    [InlineData("""{ "Probe": { "Colour": 1 } }""", "Probe: Colour: there is no such field")]
    [InlineData("""{ "Prob": {} }""", "Prob: there is no such component")]
    [InlineData("""{ "Probe": { "Other": "nobody" } }""", "Probe: Other: there is no object \"nobody\"")]
    [InlineData(
        """{ "SpriteRenderer": { "Sprite": "engine/blocks#none" } }""",
        "SpriteRenderer: Sprite: the picture engine/blocks has no element")]
    [InlineData("""{ "SoundSource": { "Clip": "none" } }""", "SoundSource: Clip: there is no file")]
    [InlineData("""{ "Animator": { "Clips": { "default": "none" } } }""", "Animator: Clips: there is no clip")]
    [InlineData("""{ "Mask": {} }""", "Mask: Size: this field is required")]
    [InlineData("""{ "at": [1] }""", "at: expected [x, y]")]
    public void ABrokenSceneFileNamesItsFileObjectAndField(string entry, string complaint)
    {
        var overlay = Directory.CreateTempSubdirectory().FullName;
        // Dropping the entry's opening brace lets its fields join the name in one object: {
        // "Mask": {} } becomes { "name": "thing", "Mask": {} }. The entry's own closing brace ends
        // that object.
        File.WriteAllText(Path.Combine(overlay, "broken.json"), $$"""{ "children": [{ "name": "thing", {{entry[1..]}}] }""");
        using var player = Player.Empty(new Options { Overlays = [overlay, "tests/content"] });

        var fault = Assert.Throws<ContentException>(() => Template.Load("broken"));

        Assert.StartsWith($"broken.json: \"broken/thing\": {complaint}", fault.Message);
        Directory.Delete(overlay, recursive: true);
    }

    [Theory]
    [InlineData("../README")]
    [InlineData("loc/../../Directory")]
    [InlineData("/etc/hostname")]
    [InlineData("..\\README")]
    public void APathThatLeavesTheContentFolderIsRefused(string path)
    {
        using var player = Player.Empty();

        Assert.Throws<ContentException>(() => Resources.ReadText(path));
    }

    [Fact]
    public void SettingsSurviveARestartAndADamagedFileIsKeptAside()
    {
        using var player = Player.Launch();
        Preferences.Set("musicVol", 3);
        player.Relaunch();
        Assert.Equal(3, Preferences.GetInt("musicVol", 9));

        // The closing brace is missing, so the value 3 must not be used although it can be seen.
        // The bytes have to survive unchanged under the new name.
        DataFolder.Write("settings.json", "{\"musicVol\": 3"u8.ToArray());
        player.Relaunch();

        Assert.Equal(9, Preferences.GetInt("musicVol", 9));
        Assert.Equal("{\"musicVol\": 3"u8.ToArray(), DataFolder.Read("settings.json.damaged1"));
    }

    [Fact]
    public void WorkOnTheFolderGoesOnBesideTheFramesAndIsHeardOfAlwaysInTheSameFrame()
    {
        using var player = Player.Empty();
        using var gate = new ManualResetEventSlim();
        List<string> heard = [];
        // Blocks until the gate opens and then writes 1, or 0 after 10 seconds in vain. Step(2)
        // runs meanwhile and shows that frames do not wait for the work. The Read right after the
        // gate opens must still see the finished write.
        FileWork.Start(
            () => DataFolder.Write("first", [gate.Wait(TimeSpan.FromSeconds(10)) ? (byte)1 : (byte)0]),
            failure => heard.Add($"first {failure?.Message}"));
        FileWork.Start(
            () =>
            {
                Log.Warning("second begins");
                throw new IOException("the disk is full");
            },
            failure => heard.Add($"second {failure?.Message}"));

        player.Step(2);
        gate.Set();
        Assert.Equal([1], DataFolder.Read("first"));
        // With the 2 frames before, this is one short of FramesToFinish, so neither the results
        // nor the log entry may show yet, even if the work is long done. The next step delivers
        // both results in the order they were started.
        player.Step(FileWork.FramesToFinish - 3);
        Assert.Empty(heard);
        Assert.DoesNotContain(player.Log, entry => entry.Message == "second begins");

        player.Step();

        Assert.Equal(["first ", "second the disk is full"], heard);
        Assert.Contains(player.Log, entry => entry.Message == "second begins");
    }

    [Fact]
    public void TheEngineKnowsNeitherTheGameNorTheWindow() =>
        Assert.DoesNotContain(
            typeof(Runtime).Assembly.GetReferencedAssemblies(), used => used.Name!.Contains("Onlooker") || used.Name.Contains("SDL"));
}
