/*
 * The getters read only the table in memory, whose values are int or string. Open fills it from a
 * JSON object in the data folder, and a Set that changes something writes the whole table back. An
 * IOException is logged and not passed on, so the game continues with what is in memory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Onlooker.Engine;

/// <summary>The per-user settings store: whole numbers and texts that survive between runs. Every change is written at once.</summary>
public static class Preferences
{
    private const string FileName = "settings.json";

    private static readonly Dictionary<string, object> Values = [];

    /// <summary>
    /// A key that holds text counts as absent here, since the cast then gives null.
    /// </summary>
    public static int GetInt(string key, int whenAbsent = 0) => Values.GetValueOrDefault(key) as int? ?? whenAbsent;

    public static string GetText(string key, string whenAbsent = "") => Values.GetValueOrDefault(key) as string ?? whenAbsent;

    public static void Set(string key, int value) => Store(key, value);

    public static void Set(string key, string value) => Store(key, value);

    internal static void Open()
    {
        Values.Clear();
        try
        {
            ReadOrSetAside();
        }
        catch (IOException fault)
        {
            Log.Error($"The settings cannot be read: {fault.Message}");
        }
    }

    private static void ReadOrSetAside()
    {
        try
        {
            var stored = DataFolder.Exists(FileName) ? JsonNode.Parse(DataFolder.Read(FileName)) as JsonObject : [];
            foreach (var (key, value) in stored ?? throw new JsonException())
            {
                // Null, true or 1.5 throws here, and the catch below then treats the whole file as
                // damaged.
                Values[key] = value?.GetValueKind() == JsonValueKind.String ? value.ToString() : (int?)value ?? throw new JsonException();
            }
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // Entries read before the fault go too, so the settings are not left half loaded.
            Values.Clear();
            // The copy comes before the delete: if it fails, the IOException goes to Open and the
            // file stays.
            Log.Warning($"The settings are damaged and were kept as {DataFolder.KeepAside(FileName)}; using the defaults");
            DataFolder.Delete(FileName);
        }
    }

    private static void Store(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
        {
            // Changed before the write, so the value holds for this run even if the write fails,
            // and the next change writes it along with the rest.
            Values[key] = value;
            Write();
        }
    }

    private static void Write()
    {
        try
        {
            DataFolder.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (IOException fault)
        {
            Log.Error($"The settings cannot be written: {fault.Message}");
        }
    }
}
