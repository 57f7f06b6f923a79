/*
 * Leads the player through permission, file check, size question, download and on to the next
 * scene. The callbacks only set flags and counters, and OnUpdate turns one of them into an action
 * per frame, which keeps scene changes off the worker and platform threads. Each problem becomes a
 * question through Ask, whose OK answer requests permission or raises _startDownloading again, so
 * the flow loops until it finishes or the player quits.
 */
namespace Onlooker.Game;

/// <summary>The first screen: on a phone it sees to the expansion file, and anywhere else it passes straight on.</summary>
public sealed class ResourceDownloaderController : Component, IDownloadStateCallback, IRequestPermissionsCallback
{
    private const string NextScene = "CheckResolution";
    private const float BytesPerMegabyte = 1024 * 1024;

    public required TextRenderer ProgressTextField;
    public required CustomMessageBox MessageBox;
    public required SceneObject Holder;
    public required SceneObject BlackScreen;

    /// <summary>The bar's filling, which is scaled from its left end.</summary>
    public required SceneObject Progress;

    /// <summary>A folder's address that stands in for the store's while testing.</summary>
    public string TestAddress = "";

    // Other threads only write these; each frame acts on one of them.
    private volatile bool _downloadCompleted;
    private volatile bool _startDownloading;
    private volatile bool _showError;
    private volatile bool _showPermissionError;
    private long _bytesReceived;
    private long _totalBytesToReceive;

    private ResourceDownloader? _resourceDownloader;

    /// <summary>
    /// Exists only after OnStart has found an Android device; reading it earlier or elsewhere
    /// throws.
    /// </summary>
    private ResourceDownloader Downloader => _resourceDownloader ?? throw new InvalidOperationException("There is no device");

    public void DownloadProgress(long downloaded, long total) => (_bytesReceived, _totalBytesToReceive) = (downloaded, total);

    public void DownloadComplete() => _downloadCompleted = true;

    public void OnError() => _showError = true;

    public void RequestPermissionsResult(bool granted)
    {
        if (granted)
        {
            OnPermissionGranted();
        }
        else
        {
            _showPermissionError = true;
        }
    }

    /// <summary>
    /// The holder stays hidden until the first question, when Ask shows it.
    /// </summary>
    protected override void OnCreate() => Holder.SetActive(false);

    protected override void OnStart()
    {
        Log.Info("Downloader Start!");
        if (App.Platform != Platform.Android || App.Device is not { } device)
        {
            Scene.Load(NextScene);
            return;
        }

        _resourceDownloader = new ResourceDownloader(device, this, this, TestAddress);
        var granted = Downloader.IsPermissionGranted();
        Log.Info($"Downloader Start - IsPermissionGranted: {granted}");
        ShowShare(0);
        if (granted)
        {
            OnPermissionGranted();
        }
        else
        {
            // The reason is shown first, and the platform's own request follows only when the
            // player presses OK.
            ShowPermissionError();
        }
    }

    /// <summary>
    /// The order is a priority. The byte total stays above zero after the first notice of a
    /// download, so progress must come last or it would keep the completion and error flags from
    /// being acted on.
    /// </summary>
    protected override void OnUpdate()
    {
        (string Reason, Action Act)? duty =
            _downloadCompleted ? ($"{nameof(_downloadCompleted)} True", Finish)
            : _showPermissionError ? ($"{nameof(_showPermissionError)} True", ShowPermissionError)
            : _showError ? ($"{nameof(_showError)} True", ShowError)
            : _startDownloading ? ($"{nameof(_startDownloading)} True", StartDownload)
            : _totalBytesToReceive > 0 ? ($"{nameof(_totalBytesToReceive)} {_totalBytesToReceive}", ShowProgress)
            : null;
        if (duty is var (reason, act))
        {
            Log.Info($"Downloader {reason}");
            act();
        }
    }

    /// <summary>
    /// Reached from OnStart or from the permission callback, perhaps on another thread, so it only
    /// sets flags. They are opposites: a file that exists leads to Finish, a missing one to
    /// StartDownload.
    /// </summary>
    private void OnPermissionGranted()
    {
        var exists = Downloader.IsResourcesExist();
        Log.Info($"Downloader OnPermissionGranted - IsResourcesExist: {exists}");
        (_downloadCompleted, _startDownloading) = (exists, !exists);
    }

    private void Finish()
    {
        // _downloadCompleted is not cleared, so without this the next frame would finish a second
        // time.
        Enabled = false;
        Downloader.RunAutoCloseActivity();
        StartRoutine(StartLogo());
    }

    private static IEnumerable<Wait> StartLogo()
    {
        Log.Info("Downloader StartLogo");
        yield return Wait.NextFrame;
        Log.Info($"Downloader loads {NextScene}");
        Scene.Load(NextScene);
    }

    /// <summary>
    /// Only measures the file and puts the question; the transfer begins when the player accepts in
    /// ShowInfo. The flag is cleared first so that one request is handled once.
    /// </summary>
    private void StartDownload()
    {
        _startDownloading = false;
        var size = Downloader.GetDownloadSize();
        // A negative size means that it could not be learnt. The error's Yes raises
        // _startDownloading, which measures again.
        if (size < 0)
        {
            ShowError();
        }
        else
        {
            ShowInfo(size);
        }
    }

    private void ShowPermissionError()
    {
        _showPermissionError = false;
        Ask(LC.T("resources_manager_permission_error"), "resources_manager_ok", Downloader.RequestPermission);
    }

    private void ShowError()
    {
        _showError = false;
        Ask(LC.T("resources_manager_error"), "new_game_yes_button", () => _startDownloading = true);
    }

    /// <summary>
    /// The cast drops the fraction, so 1,600,000 bytes, about 1.53 MB, is announced as 1 MB.
    /// </summary>
    private void ShowInfo(long size) =>
        Ask(LC.T("resources_manager_message", (int)(size / BytesPerMegabyte)), "resources_manager_download", Downloader.StartDownload);

    /// <summary>The only other answer to any of the questions is to quit.</summary>
    private void Ask(string message, string okKey, Action onOk)
    {
        Holder.SetActive(true);
        BlackScreen.SetActive(false);
        // The box lets go of its callback before calling it, so the chosen action may put up
        // another question.
        MessageBox.ShowMessage(message, LC.T(okKey), LC.T("resources_manager_quit"), ok => (ok ? onOk : App.Quit)());
    }

    /// <summary>
    /// With 52,428,800 of 104,857,600 bytes the text starts with 50.00/100.00 and the bar is half
    /// full. OnUpdate calls this only for a total above zero, so the division is sound.
    /// </summary>
    private void ShowProgress()
    {
        var (received, total) = (_bytesReceived / BytesPerMegabyte, _totalBytesToReceive / BytesPerMegabyte);
        ProgressTextField.Text = LC.T("{0:0.00}/{1:0.00} ", received, total) + LC.T("resources_manager_megabytes");
        ShowShare(received / total);
    }

    private void ShowShare(float share) => Progress.LocalScale = Progress.LocalScale with { X = share };
}
