namespace Onlooker.Engine;

/// <summary>What a phone tells of the installed package and its storage. The desktop has none.</summary>
public interface IDevice
{
    string PackageName { get; }

    int VersionCode { get; }

    string ExternalStoragePath { get; }

    bool IsStorageGranted { get; }

    /// <summary>Asks the player. The answer may come later, and on another thread.</summary>
    void RequestStorage(Action<bool> answered);

    /// <summary>The store's address of an expansion file; 0 is the main one.</summary>
    string ExpansionAddress(int index);

    void RunAutoCloseActivity();
}
