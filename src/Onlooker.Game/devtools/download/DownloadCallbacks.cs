namespace Onlooker.Game;

/// <summary>Hears how the download goes. The notices arrive on its worker thread.</summary>
public interface IDownloadStateCallback
{
    void DownloadProgress(long downloaded, long total);

    void DownloadComplete();

    void OnError();
}

/// <summary>Hears the player's answer to the request for storage, on the platform's thread.</summary>
public interface IRequestPermissionsCallback
{
    void RequestPermissionsResult(bool granted);
}
