/*
 * SignIn loads the stored ids, and ReportProgress adds an id once it is complete; both call back
 * before they return. File access goes through Attempt, which turns an IOException into a logged
 * warning and false. Until SignIn has succeeded, ReportProgress reports failure and stores
 * nothing.
 */
using System.Text;

namespace Onlooker.Engine;

/// <summary>The desktop's achievements service: it signs in at once and keeps the unlocked ids in the data folder, one a line.</summary>
public sealed class LocalAchievements : IAchievementService
{
    private const string FileName = "achievements.txt";
    private const double Complete = 100;

    private string[] _unlocked = [];
    private bool _verbose;

    public bool IsSignedIn { get; private set; }

    public IReadOnlyCollection<string> Unlocked => _unlocked;

    public void Activate(bool verbose) => _verbose = verbose;

    public void SignIn(Action<bool> done)
    {
        // An absent file gives an empty list and still succeeds; a failed read throws before the
        // assignment, so the earlier ids stay.
        IsSignedIn = Attempt(() => _unlocked = DataFolder.Exists(FileName) ? Lines(DataFolder.Read(FileName)) : []);
        done(IsSignedIn);
    }

    public void ReportProgress(string platformId, double percent, Action<bool> done)
    {
        if (_verbose)
        {
            Log.Info($"Achievement progress: {platformId} at {percent}%");
        }

        // While signed in, 40 percent succeeds with nothing stored, 100 for a known id succeeds
        // without a write, and 100 for a new id depends on the write.
        done(IsSignedIn && (percent < Complete || _unlocked.Contains(platformId) || Attempt(() => Store([.. _unlocked, platformId]))));
    }

    private void Store(string[] ids)
    {
        // Written before the field changes, so that after a failed write a later report tries
        // again.
        DataFolder.Write(FileName, Encoding.UTF8.GetBytes(string.Join('\n', ids)));
        _unlocked = ids;
    }

    private static string[] Lines(byte[] file) =>
        Encoding.UTF8.GetString(file).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (IOException fault)
        {
            Log.Warning($"{FileName}: {fault.Message}");
            return false;
        }
    }
}
