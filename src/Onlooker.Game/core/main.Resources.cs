namespace Onlooker.Game;

// Texts, pictures and sounds by name.
public sealed partial class main
{
    private const float ClickVolume = 0.3f;

    private static readonly Color NightSnapshotTint = new(0.222f, 0.707f, 0.071f);

    private static readonly Dictionary<string, float> StandardVolumes = new()
    {
        ["alpha/Suck Pop Message1"] = 0.75f,
        ["alpha/Suck Pop Message2"] = 0.65f,
        ["Click cerrar"] = 0.75f,
        ["alpha/Sello cuaderno"] = 0.8f,
    };

    /// <summary>A text resource by file name, or the empty text. A story's file lies in the story's own folder, and a resource kept
    /// as a folder of data files reads as the text of their merged table.</summary>
    public static string getResourceFile(string name) => ReadResource(name, text => text, JSONUtils.HashtableToJSON) ?? "";

    /// <summary>A JSON resource by file name, freshly parsed.</summary>
    public static JsonTable ReadTable(string name) => FindTable(name) ?? JSONUtils.ParseJSON("");

    /// <summary>A JSON resource by file name, freshly parsed, or null when there is none.</summary>
    public static JsonTable? FindTable(string name) => ReadResource(name, JSONUtils.ParseJSON, merged => merged);

    /// <summary>A data resource by path without extension, one file or a folder of files, or null. A fault names the file, and the
    /// line and column in it.</summary>
    public static JsonTable? ReadData(string path) =>
        (Resources.ReadFile(path) is { } file ? [file] : Resources.ReadFiles(path)) is { } files ? JSONUtils.ParseJSON(files) : null;

    private static T? ReadResource<T>(string name, Func<string, T> fromFile, Func<JsonTable, T> fromFolder) where T : class
    {
        name = name == "genericConfig.json" ? "genericConfigMaster.json" : name;
        var path = name.LastIndexOf('.') is >= 0 and var dot ? name.Replace(name[dot..], "") : name;
        foreach (var place in (string[])[$"stories/{path}/story", path])
        {
            if (Resources.ReadText(place) is { } text)
            {
                return fromFile(text);
            }

            if (ReadFolder(place) is { } merged)
            {
                return fromFolder(merged);
            }
        }

        Log.Error("Failed load resource file " + path);
        return null;
    }

    private static JsonTable? ReadFolder(string path) => Resources.ReadFiles(path) is { } files ? JSONUtils.ParseJSON(files) : null;

    public static SoundClip? loadSound(string path) => SoundClip.TryLoad(path);

    public static Sprite? loadImage(string? path)
    {
        var picture = path == null ? null : Sprite.TryLoad(path);
        if (picture == null)
        {
            Log.Error($"Expected to load Texture at path ({path}), but can't find");
        }

        return picture;
    }

    public static string getString(object? raw) => instance.lang.getString(raw as string);

    public static string getString(string section, string id) => instance.lang.getString(section, id) ?? "";

    /// <summary>Only stores the choice: the table that is loaded stays.</summary>
    public void changeLang(string lang) => Preferences.Set("lang", lang);

    public static SoundSource? playSoundFromResources(string name) =>
        playSoundFromResources(name, StandardVolumes.GetValueOrDefault(name, 1));

    /// <summary>Each sound gets one source, which keeps the volume of its first play. Nothing plays during an ending.</summary>
    public static SoundSource? playSoundFromResources(string name, float vol)
    {
        if (endingGame || getObject("soundContainer") is not { } container)
        {
            return null;
        }

        var key = name.Replace('/', '_');
        var source = container.Child(key)?.Get<SoundSource>() ?? new SceneObject(key, container).Add(new SoundSource
        {
            Clip = loadSound("sonidos/" + name),
            Group = Get<SoundSource>("soundTemplate").Group,
            Volume = name == "Click" ? ClickVolume : vol,
        });
        source.Play();
        return source;
    }

    /// <summary>Plays the source on the scene object of that name.</summary>
    public static void playSound(string s)
    {
        if (!endingGame || s is "clickSound" or "glimbosFinalSonido")
        {
            getObject(s)?.TryGet<SoundSource>()?.Play();
        }
    }

    public static void stopSound(string s) => getObject(s)?.TryGet<SoundSource>()?.Stop();

    /// <summary>A small PNG of what a story camera sees, green when night vision is on.</summary>
    public static byte[] getSnapshot(Camera camera, out Texture screenShot, Texture renderTextureSmall)
    {
        var ownTarget = camera.Target;
        camera.Target = renderTextureSmall;
        camera.Render();
        screenShot = renderTextureSmall.Resized((int)CameraCell.X, (int)CameraCell.Y);
        camera.Target = ownTarget;
        if (instance.Monitor.MonitorRightMenuNight.Get<nightCameraBtn>().nightModeEnabled)
        {
            screenShot.Multiply(NightSnapshotTint);
        }

        return screenShot.ToPng();
    }

    /// <summary>Shows the player's picture number <paramref name="i"/>, from 1, in the chat.</summary>
    public static void ActivateChatMyImage(int i)
    {
        foreach (var (index, picture) in instance.chatControllerComponent.ChatMyImage.Index())
        {
            picture.SetActive(index == i - 1);
        }
    }
}
