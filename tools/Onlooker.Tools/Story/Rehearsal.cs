namespace Onlooker.Tools;

/// <summary>The games of one story, their sheets, and the list of what they showed.</summary>
/// <param name="isWhole">Whether the games are those of every outcome, so that a scene none of them reached is reached by none.</param>
internal sealed class Rehearsal(string storyId, string place, string only, string language, bool isWhole)
{
    private readonly List<string> _report = [];
    private readonly HashSet<string> _reached = [];

    /// <summary>The outcomes whose games never brought them about, with the reason.</summary>
    private readonly List<string> _missed = [];

    /// <summary>Plays the game of one outcome, and again for the scenes that another camera's scene kept from the main view.</summary>
    public void Play(Outcome? outcome)
    {
        Say(outcome?.Name ?? "nobody acts");
        var run = PlayOnce(outcome, favourite: null, _ => true);
        if (outcome != null && !run.BroughtAbout)
        {
            _missed.Add($"{outcome.Name} ({StoryRun.NotOpened})");
        }

        if (run.Report != "")
        {
            Say("  " + run.Report);
        }

        if (run.Unwatched.Count > 0)
        {
            var favourite = SceneAlone.CameraOf(storyId, run.Unwatched.First());
            Say($"  again, watching camera {favourite + 1} first, for {string.Join(", ", run.Unwatched)}");
            var again = PlayOnce(outcome, favourite, take => run.Unwatched.Contains(take.Scene));
            if (run.Unwatched.Except(again.Filmed).ToList() is { Count: > 0 } missed)
            {
                Say($"  Seen only while another camera was filmed: {string.Join(", ", missed)}");
            }
        }
    }

    /// <summary>Names the scenes that no game reached and the outcomes that none brought about, and writes the list.</summary>
    /// <param name="unplayed">What a player can do in the story that no game plays, since it changes nothing on camera.</param>
    public void Finish(IEnumerable<string> unplayed)
    {
        var scenes = SceneAlone.SceneIds(storyId).Where(scene => scene != storyController.EndScene);
        Say((isWhole ? "Reached by no game: " : "Reached by none of these games: ") + string.Join(", ", scenes.Except(_reached).DefaultIfEmpty("none")));
        var missed = _missed.Concat(unplayed.Select(name => $"{name} ({Unplayed})"));
        Say((isWhole ? "Brought about by no game: " : "Brought about by none of these games: ") + string.Join(", ", missed.DefaultIfEmpty("none")));
        File.WriteAllLines(Path.Combine(place, $"{storyId}.txt"), _report.Where(line => line.Trim() != ""));
    }

    /// <summary>Plays one game, and makes a sheet of each scene that it films and the filter keeps.</summary>
    private StoryRun PlayOnce(Outcome? outcome, int? favourite, Func<Take, bool> keeps)
    {
        var (player, story) = StoryRun.Start(storyId, language);
        using (player)
        {
            // The game changes the events that it runs, so each game takes its outcome from its own copy of the story.
            var own = outcome == null ? null : Outcomes.Of(story.getStoryData()).Single(each => each.Name == outcome.Name);
            var run = new StoryRun(player, story, own, favourite);
            foreach (var take in run.Play().Where(keeps))
            {
                var line = $"{take.Order:00} {take.Scene}: day {take.Day} (the story's {take.StoryDay}), {take.Clock}, {take.Under}";
                Say("  " + line);
                take.Faults.ToList().ForEach(fault => Console.WriteLine("    " + fault));
                if (take.Scene.Contains(only))
                {
                    var file = $"{storyId}-{Slug(outcome)}{take.Order:00}-{take.Scene}.png";
                    File.WriteAllBytes(Path.Combine(place, file), Sheet.Png(take.Pictures, $"{storyId} {line}"));
                }
            }

            _reached.UnionWith(run.Reached);
            return run;
        }
    }

    /// <summary>Why a game plays no outcome of that kind.</summary>
    public const string Unplayed = "no game plays it: it changes no scene, ending or variable that a condition reads";

    private void Say(string line)
    {
        Console.WriteLine(line);
        _report.Add(line);
    }

    private static string Slug(Outcome? outcome) => outcome == null ? ""
        : string.Concat(outcome.Name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '_')).Trim('_') + "-";
}
