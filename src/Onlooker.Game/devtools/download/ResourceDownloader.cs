/*
 * Works out the expansion file's name and path from the package name and version code, asks for
 * storage permission, and measures and fetches the file. The bytes go to a .tmp file beside the
 * target, which is moved to the final name only when the byte counts agree, so a partial download
 * never gets that name from here. Progress and results go to the two callbacks on whatever thread
 * delivers them.
 */
namespace Onlooker.Game;

/// <summary>Finds, measures and fetches the expansion file that holds the game's bulk data on a phone.</summary>
public sealed class ResourceDownloader
{
    private const int MainFile = 0;
    private const string PartialSuffix = ".tmp";

    private readonly IDevice _device;
    private readonly IDownloadStateCallback _downloadCallback;
    private readonly IRequestPermissionsCallback _permissionsCallback;
    private readonly string _url;
    private int _obbVersion;
    private string _obbPackage = "";
    private string? _expansionFilePath;
    private long _bytesReceived;
    private long _totalBytesToReceive;

    /// <summary>A <paramref name="testAddress"/> that is not empty stands in for the store.</summary>
    public ResourceDownloader(IDevice device, IDownloadStateCallback download, IRequestPermissionsCallback permissions, string testAddress)
    {
        (_device, _downloadCallback, _permissionsCallback) = (device, download, permissions);
        PopulateObbData();
        // The name is appended as it is, so a test address must end with its own separator.
        _url = testAddress == "" ? "" : testAddress + GetMainObbName();
    }

    /// <summary>
    /// Without a test address the device is asked again at each read. An empty result means that
    /// there is nothing to measure.
    /// </summary>
    private string Address => _url != "" ? _url : GetMainObbUrl();

    public bool IsResourcesExist()
    {
        Log.Info($"Downloader IsResourcesExist: {GetMainObbPath()}");
        return DeviceFiles.Exists(GetMainObbPath());
    }

    public bool IsPermissionGranted() => _device.IsStorageGranted;

    /// <summary>
    /// If storage is already granted the callback runs at once, within this call; otherwise it runs
    /// when the platform answers.
    /// </summary>
    public void RequestPermission()
    {
        if (IsPermissionGranted())
        {
            OnRequestPermissionsResult(true);
        }
        else
        {
            _device.RequestStorage(OnRequestPermissionsResult);
        }
    }

    public long GetDownloadSize() => Address == "" ? Web.UnknownSize : Web.SizeOf(Address);

    public void StartDownload() => StartDownload(Address);

    public void RunAutoCloseActivity() => _device.RunAutoCloseActivity();

    private void StartDownload(string address)
    {
        Log.Info($"Obb url: {address}");
        // Cleared so that the counts of an earlier attempt cannot make a retry that received
        // nothing look complete.
        _bytesReceived = _totalBytesToReceive = 0;
        Web.Download(address, GetMainObbPath() + PartialSuffix, OnProgress, OnFinished);
    }

    private void OnRequestPermissionsResult(bool granted) => _permissionsCallback.RequestPermissionsResult(granted);

    private void OnProgress(long received, long total)
    {
        (_bytesReceived, _totalBytesToReceive) = (received, total);
        _downloadCallback.DownloadProgress(received, total);
    }

    private void OnFinished(bool endedCleanly)
    {
        // A clean end is not enough: 900 of 1000 bytes fails, and so does 0 of 0. The move comes
        // last because it may happen only after the other checks pass.
        if (endedCleanly && _bytesReceived != 0 && _bytesReceived == _totalBytesToReceive && TryInstall())
        {
            _downloadCallback.DownloadComplete();
        }
        else
        {
            _downloadCallback.OnError();
        }
    }

    private bool TryInstall()
    {
        try
        {
            DeviceFiles.Move(GetMainObbPath() + PartialSuffix, GetMainObbPath());
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A failed move counts as a failed download, so the listener hears OnError instead of
            // an exception leaving the callback.
            return false;
        }
    }

    private void PopulateObbData()
    {
        if (_obbVersion == 0)
        {
            (_obbPackage, _obbVersion) = (_device.PackageName, _device.VersionCode);
        }
    }

    private string GetMainObbUrl() => _device.ExpansionAddress(MainFile);

    private string GetMainObbName()
    {
        PopulateObbData();
        // Version 7 of package a.b gives main.7.a.b.obb.
        return $"main.{_obbVersion}.{_obbPackage}.obb";
    }

    private string GetMainObbPath() => $"{GetExpansionFilePath()}/{GetMainObbName()}";

    private string GetExpansionFilePath()
    {
        // The first call also creates the folder, so it belongs after the storage grant. In the
        // controller's flow it comes from IsResourcesExist, once permission is given.
        if (_expansionFilePath == null)
        {
            PopulateObbData();
            _expansionFilePath = $"{_device.ExternalStoragePath}/Android/obb/{_obbPackage}";
            CreateFolder(_expansionFilePath);
        }

        return _expansionFilePath;
    }

    private static void CreateFolder(string folder)
    {
        try
        {
            DeviceFiles.CreateFolder(folder);
        }
        catch (UnauthorizedAccessException)
        {
            Log.Error("Permission haven't granted");
        }
    }
}
