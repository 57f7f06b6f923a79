/*
 * Writes the stories and the list of cameras into a temporary folder as the constructor runs.
 * NewGame then starts a player with that folder laid over the common test content, and Dispose
 * deletes the folder, so games have to be started before that.
 */
namespace Onlooker.Testing;

/// <summary>
/// Content for a game with many cameras: the baker's story, then the plain stories "porch2" to "porch26". Each porch does nothing
/// until its variable "go" is set. The second story pans. A porch may have a second scene on its camera, which is busy with
/// the first.
/// </summary>
public sealed class CameraWall : IDisposable
{
    private const int Porches = 25;

    private readonly string _folder = Directory.CreateTempSubdirectory("onlooker-wall-").FullName;

    public CameraWall(int cameras, int? twoScenesOnTile = null)
    {
        // The second argument is a count, so the numbers run from 2 to 26.
        var porches = Enumerable.Range(2, Porches).Select(number => $"porch{number}").ToList();
        // Tiles count from zero with the baker on tile 0, so tile 1 is porch2. Null yields the
        // bare name "porch", which matches no story.
        porches.ForEach(id => Write($"stories/{id}/story.json", Porch(id, pans: id == porches[0], twoScenes: id == $"porch{twoScenesOnTile + 1}")));
        var path = $$"""{ "cams": ["nightBaker", "{{string.Join("\", \"", porches)}}"], "initCam": "nightBaker", "works": {} }""";
        // The six paths are alike, so the order of stories is the same on each.
        var paths = string.Join(", ", Enumerable.Repeat(path, 6));
        Write("data/genericConfigMaster/paths.json", $$"""{ "initCameras": {{cameras}}, "paths": [{{paths}}] }""");
    }

    /// <summary>
    /// Overlays given by the caller are replaced; the other options are kept.
    /// </summary>
    public Player NewGame(Options? options = null) =>
        Player.NewGame((options ?? new Options()) with { Overlays = [_folder, "tests/content"] });

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The scene names itself in "goto", so it is scheduled again whenever it ends.
    /// </summary>
    private static string Porch(string id, bool pans, bool twoScenes) => $$"""
        {
          "metadata": { "id": "{{id}}", "tmpContainer": "Porch", "pan": {{(pans ? "true" : "false")}} },
          "keywords": { "parcel": { "text": "parcel", "word": "parcel" }, "prowler": { "text": "prowler", "word": "prowler" } },
          "diaryConfig": { "zones": [{ "circle": "what", "words": ["parcel", "prowler"] }] },
          "script": {
            "metadata": { "cameras": 1, "startScene": "watch" },
            "scenes": { "watch": { "camera": 1, "hour": "9.0", "modify": "now", "goto": "watch", "script": {{Stirring}} } }{{(twoScenes ? SecondScene : "")}}
          }
        }
        """;

    /// <summary>
    /// One pass blinks the LED from the moment "go" is set until it is cleared.
    /// </summary>
    private const string Stirring = """
        [
          { "id": "emptyObject", "action": "waitToVar", "name": "go" },
          { "id": "emptyObject", "action": "blinkLed" },
          { "id": "emptyObject", "action": "waitToNotVar", "name": "go" },
          { "id": "emptyObject", "action": "stopLed" }
        ]
        """;

    /// <summary>
    /// Opens with a comma because it is spliced in after "scenes", inside "script", where the
    /// controller looks for it. With a threshold of 0 the interval has no random part and is 0.1
    /// times hourConstant.
    /// </summary>
    private const string SecondScene = $$"""
        ,
        "secondaryScenes": {
          "config": { "cam": 1, "periodicity": "0.1", "threshold": "0" }, "scenes": { "stir": { "script": {{Stirring}} } }
        }
        """;

    private void Write(string path, string text)
    {
        var file = Path.Combine(_folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
