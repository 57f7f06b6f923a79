/*
 * Draws the developer overlay's status bar and screens straight from the live game state, so
 * nothing shown is kept between draws. The field _screen holds the drawing method of the open
 * screen; the home buttons set it and Inicio clears it. Screens about one event or one story are
 * closures that carry their subject. Several buttons change the running game, not just the
 * display.
 */
namespace Onlooker.Game;

public sealed partial class DebugScript
{
    private const float Margin = 10;
    private const float BarHeight = 40;
    private const float VolumeStep = 0.05f;

    /// <summary>Draws the screen that is open; null for the home screen.</summary>
    private Action? _screen;

    private static JsonList Queue => main.instance.events.getFutureEvents();

    /// <summary>
    /// By default the rows begin right below the status bar.
    /// </summary>
    private static GuiColumn Rows(float top = BarHeight, float width = 500, float gap = 0) => new(Margin, top, width, gap);

    private void ShowStatusBar()
    {
        Gui.Box(Gui.Area(0, 0, Gui.Width, BarHeight));
        _screen = Gui.Button(Cell(10, 50), "Inicio") ? null : _screen;
        Gui.Label(Cell(70, 110), $"Time: {main.time.ToText()}");
        Gui.Label(Cell(180, 70), $"Speed: {main.speed.ToText()}");
        Gui.Label(Cell(250, 100), $"FPS {fps}");
        // Invariant formatting keeps the decimal point in these figures on every system.
        var frame = FormattableString.Invariant($"step {Time.FixedStep}  real {myTime.unscaledDeltaTime:F4}  scaled {myTime.deltaTime:F4}");
        Gui.Label(Cell(350, Gui.Width), $"main.day: {main.day}  scale {Time.Scale.ToText()}  {frame}");

        static Rect Cell(float x, float width) => Gui.Area(x, Margin, width, GuiColumn.RowHeight);
    }

    private void ShowHome()
    {
        var rows = Rows(width: 100);
        rows.Button("Queue", () => _screen = showQueue);
        rows.Button("Last queue", () => _screen = showLastQueue);
        rows.Button("Cages", () => _screen = showCages);
        rows.Button("Varios", () => _screen = showVarios);
        rows.Button("Vars", () => _screen = showVars);
        rows.Button("Achievements", () => _screen = showAchievements);
        rows.Button("Sounds", () => _screen = showSounds);
        rows.Button("Cameras", () => _screen = showCameras);
        // Unlike its neighbours, this button opens a folder and leaves the home screen in place.
        rows.Button("savegame", App.OpenDataFolder);
        rows.Button("Karma", () => _screen = showKarma);
        // Says True only when the mouse object exists and is inactive; a missing object compares
        // null with false and says False.
        rows.Label($"Cursor locked: {main.getObject("mouse")?.IsActive == false}");
        rows.Label($"Focus: {App.HasFocus}");
        rows.Label($"main.day {main.day}");
    }

    private void showQueue() => ListEvents(Queue);

    private void showLastQueue() => ListEvents(main.instance.events.getLastEvents());

    private void ListEvents(JsonList records)
    {
        var rows = Rows();
        foreach (var record in records.Tables)
        {
            // The outer action runs on the press and stores the inner one, which then draws this
            // record. Each pass of the loop has its own record, so each button opens its own
            // event.
            rows.Button(record["type"].ToText(), () => _screen = () => showEvent(record));
        }
    }

    private void showEvent(JsonTable record)
    {
        var rows = Rows(width: 80);
        rows.Entries(record);
        // Runs nothing itself: it sets the record's startTime to 0 and returns to the home screen.
        rows.Button("Ejecutar", () => (record["startTime"], _screen) = (0, null));
        // Removes from the queue of future events, whichever list the record was opened from, and
        // then shows that queue.
        rows.Button("Eliminar", () =>
        {
            Queue.Remove(record);
            _screen = showQueue;
        });
    }

    private void showCages()
    {
        var rows = Rows();
        foreach (var (id, story) in main.storiesControllers)
        {
            // The debug data is asked for inside the stored action, so it is fetched anew at each
            // draw and follows the story.
            rows.Button(id, () => _screen = () => Rows().Entries(story.getDebugData()));
        }
    }

    private static void showVars()
    {
        var vars = main.instance.getVars();
        // The box grows with the list: ten variables take ten row heights plus the margin.
        Gui.Box(Gui.Area(0, BarHeight, 500, vars.Count * GuiColumn.RowHeight + Margin));
        Rows(width: 300).Entries(vars);
    }

    private static void showAchievements()
    {
        var rows = Rows(width: 200);
        // Numbering comes before Skip, so flag 0 is dropped and the others keep their numbers: 32
        // flags give entries 1 to 31. While the state is still empty the list is empty too.
        var flags = main.Get<SteamVOXIM>("MainCamera").state.Select((flag, number) => (Id: $"L{Numbers.TwoDigits(number)}", flag)).Skip(1)
            .ToList();
        flags.ForEach(entry => rows.Label($"{entry.Id}-: {entry.flag}"));
        // clearAchievement only logs that the achievement stays, so pressing this takes nothing
        // back from the service.
        rows.Button("Eliminar logros", () => flags.ForEach(entry => SteamVOXIM.clearAchievement(entry.Id)));
    }

    private static void showSounds()
    {
        var rows = Rows(width: 440, gap: Margin);
        foreach (var source in Scene.FindAll<SoundSource>())
        {
            // Next reserves one row of the column, and its corner anchors the cells that are
            // placed by hand along it.
            var corner = rows.Next().Min;
            if (Gui.Button(Cell(0, 200), source.Name))
            {
                source.Play();
            }

            Gui.Label(Cell(210, 50), source.IsPlaying.ToText());
            // Drawn before the volume buttons are read, so a change shows at the next draw.
            // Rounding affects the label only.
            Gui.Label(Cell(270, 50), MathF.Round(source.Volume, 2).ToText());
            // One press moves the volume by 0.05, for example from 0.5 to 0.55; without a press 0
            // is added.
            source.Volume += Gui.Button(Cell(330, 50), "+") ? VolumeStep : 0;
            source.Volume -= Gui.Button(Cell(390, 50), "-") ? VolumeStep : 0;

            Rect Cell(float x, float width) => Gui.Area(corner.X + x, corner.Y, width, GuiColumn.RowHeight);
        }
    }

    /// <summary>Effects read their settings whenever they run, so applying them again is taking a new picture.</summary>
    private static void showCameras()
    {
        var rows = Rows(width: 200, gap: 20);
        // Each camera gets a button, but only one with a tape effect renders; for the others the
        // target is null and the press does nothing.
        Scene.FindAll<Camera>()
            .ForEach(camera => rows.Button(camera.Name, () => (camera.Object.Has<TapeEffect>() ? camera : null)?.Render()));
    }

    /// <summary>
    /// Shows an empty label as long as there is no karma text.
    /// </summary>
    private void showKarma() => Gui.Label(Gui.Area(Margin, 30, 500, 500), karmaString ?? "");

    private static void showVarios()
    {
        var (rows, game) = (Rows(), main.instance);
        Gui.Box(Gui.Area(0, BarHeight, 520, Gui.Height - BarHeight));
        rows.Entries(main.getObject("NeighbourController")?.TryGet<NeighbourController>()?.getDebugData());
        // Taking a row without drawing in it leaves a blank line between the groups.
        rows.Next();
        rows.Entries(main.getObject("safetyNet")?.TryGet<safetyNetController>()?.getDebugData());
        rows.Next();
        rows.Label($"main.lightMod {main.lightMod.ToText()}");
        rows.Label($"Focus: {App.HasFocus}");
        rows.Label($"myTime.deltaTime {myTime.deltaTime.ToText()} ({Time.Delta.ToText()})");
        rows.Label($"myTime.unscaledDeltaTime {game.getUnscaledDelta().ToText()}");
        rows.Label($"Ending points {main.points}");
        rows.Label($"Karma points {KarmaController.karma.ToText()}");
        ShowEndingSwitches(rows);
        rows.Label($"main.points {main.points}");
        rows.Label($"main.pointsMission {main.pointsMission}");
        rows.Label($"main.object.userLevel {game.userLevel}");
        rows.Label($"main.sendVideos {main.sendVideos}");
        rows.Label($"main.endingGame {main.endingGame}");
        rows.Label($"main.object.easyMode {game.easyMode}");
        rows.Label($"ignoreSpeed {game.ignoreSpeed}");
    }

    /// <summary>
    /// The fbi button flips its field at each press. The neighbour, karma and implication buttons
    /// only set variables to true, so this screen offers no way to take them back.
    /// </summary>
    private static void ShowEndingSwitches(GuiColumn rows)
    {
        rows.Button($"fbi {main.instance.fbi}", () =>
        {
            main.instance.fbi = !main.instance.fbi;
            Set("empty_enableFBI");
        });
        rows.Button("activar vecino ", () => Set("empty_finalVecino", "empty_ayudaVecino"));
        rows.Button("activar karma ", () => Set("empty_pruebaWylon"));
        rows.Button("activar alta implicación", () => Set("empty_altaImplicacion"));
        rows.Button("retirar cámara", main.instance.addClubWarning);

        // Takes several names because one button may have to set more than one variable, as the
        // neighbour's does.
        static void Set(params string[] names) => Array.ForEach(names, name => main.instance.setVar(name, true));
    }
}
