namespace Onlooker.Tools;

/// <summary>One scene as a game played it: when, under which outcome, and the pictures of the main view.</summary>
internal sealed record Take(int Order, string Scene, int Day, int StoryDay, string Clock, string Under)
{
    public List<Texture> Pictures { get; } = [];

    public HashSet<string> Faults { get; } = [];
}

/// <summary>
/// Plays a story in a game, with the clock running, as a player sees it who watches its cameras, taps every word that the story
/// shows, and does one thing (the outcome) as soon as the game lets them, or nothing. Between scenes the clock jumps to the next
/// one, and the days pass without their summaries. The main view shows one camera at a time: a scene that starts while another
/// camera's is filmed is left to a second game that favours its camera.
/// </summary>
internal sealed partial class StoryRun
{
    private const float SecondsBetweenPictures = 2;
    private const int MostPictures = 120;

    /// <summary>The interference of a switch to another camera is over by then.</summary>
    private const float SwitchingSeconds = 1;
    private const float WatchingFrame = 1f / 30;
    private const float HurryingFrame = 1f / 4;

    /// <summary>The clock stops so many game seconds before a scene is due, so that its start is seen.</summary>
    private const float Lead = 3;

    private readonly Player _player;
    private readonly storyController _story;
    private readonly Outcome? _outcome;
    private readonly int? _favourite;
    private readonly JsonTable _scenes;
    private readonly HashSet<string> _seen = [];
    private readonly HashSet<string> _known = [];

    /// <summary>The words that the player met on camera or in a mail, which they search for.</summary>
    private readonly HashSet<string> _met = [];

    /// <summary>When each awaited visitor was due at the door, by the text of their talk.</summary>
    private readonly Dictionary<string, float> _knocks = [];
    private bool _done;
    private bool _firstDone;
    private float _until = float.PositiveInfinity;
    private bool _films = true;

    /// <summary>The scene on each camera, as far as it has been watched.</summary>
    private Take?[] _watched = [];

    /// <summary>The camera in the main view whose scene is filmed.</summary>
    private int? _filming;
    private int _order;
    private float _sincePicture;

    /// <param name="favourite">The camera whose scenes take the main view as they start; by default the first to start keeps it.</param>
    public StoryRun(Player player, storyController story, Outcome? outcome, int? favourite = null)
    {
        (_player, _story, _outcome, _favourite) = (player, story, outcome, favourite);
        _scenes = story.getStoryData().Table("script")!.Table("scenes")!;
        _done = outcome == null;
        player.AfterFrame = KeepToTheStory;
    }

    public storyController Story => _story;

    /// <summary>The scenes that this game reached, whether or not it filmed them.</summary>
    public HashSet<string> Reached { get; } = [];

    /// <summary>The scenes that it filmed.</summary>
    public IReadOnlySet<string> Filmed => _seen;

    /// <summary>The scenes that played only while another camera's scene was filmed.</summary>
    public HashSet<string> Unwatched { get; } = [];

    /// <summary>Whether the game brought its outcome about.</summary>
    public bool BroughtAbout => _outcome != null && _done;

    /// <summary>When the outcome was brought about, or why not.</summary>
    public string Report { get; private set; } = "";

    /// <summary>Why a game that waits for an outcome never brings it about.</summary>
    public const string NotOpened = "no game of this kind opens it";

    private string Under => _outcome == null ? "nobody acts" : _done ? _outcome.Name : $"before {_outcome.Name}";

    /// <summary>A new game on the path that hands out the story earliest, with the story and all its cameras running.</summary>
    public static (Player Player, storyController Story) Start(string storyId, string language)
    {
        List<List<string>> paths;
        using (Player.Empty(new Options { Overlays = [] }))
        {
            paths = [.. main.ReadTable("genericConfig.json").LikeList("paths").Tables.Select(path => path.LikeList("cams").Texts.ToList())];
        }

        var path = paths.Index().MinBy(path => path.Item.IndexOf(storyId) is >= 0 and var at ? at : int.MaxValue).Index;
        var player = Player.Launch(new Options { Overlays = [], Language = language });
        Cheats.ChoosePath(path);
        player.Tap("menuMainOption3");
        player.Tap("menuNewOption1");
        player.PassIntroduction();
        player.FrameTime = WatchingFrame;
        return (player, Cheats.AddWholeStory(storyId));
    }

    /// <summary>Plays until the last day, or until no scene is left, and hands over each filmed scene as it ends.</summary>
    public IEnumerable<Take> Play()
    {
        _watched = new Take?[_story.getTotalCameras()];
        while (main.day < main.LastDay && !main.endingGame && main.time < _until)
        {
            foreach (var ended in EndedScenes())
            {
                yield return ended;
            }

            if (_watched.All(take => take == null))
            {
                TryOutcome();
                if (!SkipToNextScene())
                {
                    break;
                }
            }

            StartedScenes();
            WatchAFrame();
        }

        Unwatched.ExceptWith(_seen);
        if (!_done)
        {
            Report += $"{_outcome!.Name}: {NotOpened}";
        }
    }

    /// <summary>Lets the player learn from the scenes that have ended, and returns the filmed one among them.</summary>
    private List<Take> EndedScenes()
    {
        var filmed = new List<Take>();
        foreach (var camera in Enumerable.Range(0, _watched.Length).Where(camera => _watched[camera] is { } take && take.Scene != _story.SceneOn(camera)))
        {
            var ended = _watched[camera]!;
            _watched[camera] = null;
            Learn(ended.Scene, camera);
            if (_filming == camera)
            {
                _filming = null;
                if (ended.Pictures.Count == 0)
                {
                    ended.Pictures.Add(_player.Look(960, 540)); // a scene over within its first second
                }

                filmed.Add(ended);
            }
        }

        return filmed;
    }

    /// <summary>Notes the scenes that have begun, and turns the main view to one that is to be filmed.</summary>
    private void StartedScenes()
    {
        foreach (var camera in Enumerable.Range(0, _watched.Length).Where(camera => _watched[camera] == null))
        {
            if (_story.SceneOn(camera) is not { } scene)
            {
                continue;
            }

            Reached.Add(scene);
            _watched[camera] = new Take(++_order, scene, main.day + 1, main.day - _story.startDay + 1, Clock(), Under);
            var wanted = _films && _done && !_seen.Contains(scene);
            if (wanted && (_filming == null || (camera == _favourite && _filming != _favourite)))
            {
                Unwatched.UnionWith(_filming is { } cut ? [_watched[cut]!.Scene] : []);
                (_filming, _sincePicture) = (camera, SecondsBetweenPictures - SwitchingSeconds);
                _seen.Add(scene);
                _player.Happen($$"""{"type": "openCam", "cam": {{camera + 1}}}""", _story.getStoryId());
            }
            else if (wanted)
            {
                Unwatched.Add(scene);
            }
        }
    }

    /// <summary>A frame, and a picture now and then of the scene that is filmed; without one, a larger step.</summary>
    private void WatchAFrame()
    {
        if (_filming is not { } shown || _watched[shown]!.Pictures.Count >= MostPictures)
        {
            Hurry();
            return;
        }

        _player.Step();
        if ((_sincePicture += _player.FrameTime) >= SecondsBetweenPictures)
        {
            _sincePicture = 0;
            _watched[shown]!.Pictures.Add(_player.Look(960, 540));
            _watched[shown]!.Faults.UnionWith(_player.TextFaults());
        }
    }

    /// <summary>Plays on, filming nothing, until that hour of that day.</summary>
    public void PlayUntil(int day, float hour)
    {
        _until = day * main.dayConstant + hour * main.hourConstant;
        _films = false;
        foreach (var _ in Play())
        {
        }

        (_until, _films) = (float.PositiveInfinity, true);
    }

    /// <summary>
    /// Keeps the player's own life out of the pictures: they are fed and rested, their days pass without a summary, and only this
    /// story's events come, so that no landlady, neighbour or other case knocks, rings or ends the game.
    /// </summary>
    private void KeepToTheStory()
    {
        PassTheMorning();
        HealthController.health = HungerController.hunger = SleepController.sleep = Need.Full;
        main.instance.events.getFutureEvents().RemoveAll(record => record is JsonTable table && table["storyController"] != _story);
        NoteKnocks();
    }

    /// <summary>Moves the clock on to just before the next scene or the next knock that the outcome waits for.</summary>
    private bool SkipToNextScene()
    {
        var due = Enumerable.Range(0, _story.getTotalCameras())
            .Select(_story.NextSceneOn)
            .Select(id => id == storyController.EndScene ? null : _scenes.Table(id ?? ""))
            .OfType<JsonTable>()
            .Select(scene => scene.Float("time"))
            .Concat(KnocksAwaited())
            .Append(_until)
            .Min();
        var isPlaying = Enumerable.Range(0, _story.getTotalCameras()).Any(camera => _story.SceneOn(camera) != null);
        if (float.IsPositiveInfinity(due))
        {
            return isPlaying;
        }

        if (due - Lead > main.time && !isPlaying)
        {
            main.time = due == _until ? due : due - Lead;
            PassTheMorning();
            _player.Step(2 * main.instance.events.getFutureEvents().Count + 2);
        }

        return true;
    }

    /// <summary>
    /// Counts a new day as closed and saved, as a player's would be once they have read its summary, and looks at the inbox, which
    /// lets the mails that are out of date expire.
    /// </summary>
    private static void PassTheMorning()
    {
        var day = (int)(main.time / main.dayConstant);
        if (day > main.lastSummary)
        {
            main.lastSummary = main.lastSave = day;
            main.instance.dayEnded = true;
            main.Get<EmailController>("Email").showIncoming();
        }
    }

    /// <summary>A frame in larger steps, while no scene is filmed.</summary>
    private void Hurry()
    {
        _player.FrameTime = HurryingFrame;
        _player.Step();
        _player.FrameTime = WatchingFrame;
    }

    private static string Clock() => $"{main.hour:00}:{main.minutes:00}";
}
