/*
 * Collects log entries from the moment it is created, shown or not, so opening it reveals what
 * came before. Show opens it at the newest line, and OnLateUpdate then draws the lines and handles
 * the buttons in one pass per frame. The scroll position counts back from the newest entry.
 */
namespace Onlooker.Game;

/// <summary>Keeps the latest lines of the log and shows them over the game. The wheel scrolls back.</summary>
public sealed class LogViewer : Component
{
    private const int KeptLines = 1000;
    private const int ShownLines = 33;
    private const int LinesPerNotch = 3;

    private static readonly Color WarningInk = Color.Parse("#f2c14e");
    private static readonly Color ErrorInk = Color.Parse("#ff8a70");

    private readonly List<LogEntry> _entries = [];
    private bool _faultsOnly;
    private int _linesBack;

    public static LogViewer? Instance { get => field.OrNull(); private set; }

    public bool IsShown { get; private set; }

    public void Show() => (IsShown, _linesBack) = (true, 0);

    protected override void OnCreate()
    {
        Instance = this;
        Object.KeepAcrossScenes();
        Log.Written += Keep;
    }

    /// <summary>
    /// Log.Written would otherwise keep this viewer reachable and go on calling it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => Log.Written -= Keep;

    protected override void OnLateUpdate()
    {
        Get<Collider>().Enabled = IsShown;
        if (IsShown)
        {
            Gui.Box(Gui.Area(0, 0, Gui.Width, Gui.Height));
            ShowLines();
            ShowButtons();
        }
    }

    private void ShowLines()
    {
        var entries = _entries.FindAll(entry => !_faultsOnly || entry.Level != LogLevel.Info);
        // With 100 matching entries the limit is 67, which leaves the oldest 33 on screen.
        // Clamping in every frame also pulls the position back after the list shrinks through
        // filtering or clearing.
        _linesBack = Math.Clamp(_linesBack + (int)Input.Wheel * LinesPerNotch, 0, Math.Max(0, entries.Count - ShownLines));
        var rows = new GuiColumn(0, 2 * GuiColumn.RowHeight, Gui.Width);
        foreach (var (level, message) in entries.SkipLast(_linesBack).TakeLast(ShownLines))
        {
            // One entry takes one row, so a stack trace is cut to its first line.
            rows.Label(message.Split('\n')[0], level switch { LogLevel.Info => null, LogLevel.Warning => WarningInk, _ => ErrorInk });
        }
    }

    private void ShowButtons()
    {
        _faultsOnly = Gui.Toggle(Slot(3), "Faults only", _faultsOnly);
        if (Gui.Button(Slot(2), "Clear log"))
        {
            _entries.Clear();
        }

        IsShown = !Gui.Button(Slot(1), "Close log");

        static Rect Slot(int fromRight) => Gui.Area(Gui.Width - fromRight * 110, 10, 100, GuiColumn.RowHeight);
    }

    private void Keep(LogEntry entry)
    {
        _entries.Add(entry);
        // Entries are dropped from the front, oldest first, once there are more than 1000.
        _entries.RemoveRange(0, Math.Max(0, _entries.Count - KeptLines));
    }
}
