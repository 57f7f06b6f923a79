namespace Onlooker.Engine;

/// <summary>The platform's record of the player's achievements. Each notice says whether the request succeeded.</summary>
public interface IAchievementService
{
    bool IsSignedIn { get; }

    /// <summary>The platform ids of what the player has earned.</summary>
    IReadOnlyCollection<string> Unlocked { get; }

    void Activate(bool verbose);

    void SignIn(Action<bool> done);

    void ReportProgress(string platformId, double percent, Action<bool> done);
}
