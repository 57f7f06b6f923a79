/*
 * Listens to Log.Written from creation to destruction, on an object kept across scenes, so that
 * reporting goes on when the scene changes.
 */
namespace Onlooker.Game;

/// <summary>Writes each distinct exception of a run to "crash.log" in the data folder. Nothing is sent anywhere.</summary>
public sealed class CrashReporter : Component
{
    private const int MostReports = 50;

    private readonly HashSet<string> _reported = [];

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        Log.Written += Report;
    }

    protected override void OnDestroy() => Log.Written -= Report;

    private void Report(LogEntry entry)
    {
        // The count is tested before Add, so 50 distinct messages are taken and the 51st is not.
        if (entry.Level != LogLevel.Exception || _reported.Count == MostReports || !_reported.Add(entry.Message))
        {
            return;
        }

        try
        {
            DataFolder.AppendText("crash.log", $"{Scene.Name}, frame {Time.Frame}: {entry.Message}\n\n");
        }
        catch (IOException failure)
        {
            // A warning ends at the level test above, so it cannot start another report.
            Log.Warning($"The crash log cannot be written: {failure.Message}");
        }
    }
}
