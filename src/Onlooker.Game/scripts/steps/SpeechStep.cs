namespace Onlooker.Game;

/// <summary>The step that shows a line above its speaker for as long as it takes to read.</summary>
internal static class SpeechStep
{
    private const float SecondsPerWord = 0.5f;
    private const float LeastSeconds = 2.5f;

    // A line with keywords also waits for the pointer: time to find them in a translation that runs longer, and to click each.
    private const float SecondsToFindTheWords = 1;
    private const float SecondsPerKeyword = 2;
    private const string Centred = "center";

    public static IEnumerable<Wait> Say(RunningStep step)
    {
        var line = step.Text("text");
        var seconds = Math.Max(LeastSeconds, line.Split(' ').Length * SecondsPerWord) + SecondsToClick(line);
        step.PlayClip("subanimation");
        var isShown = Show(step, line, step.Data["anchor"] as string ?? Centred);
        while (step.Clock < seconds && !TemplateScriptController.IsFastForward)
        {
            yield return Wait.NextFrame;

            // The player may open this camera in the middle of the line, or look away to another story and back. A line that is
            // shown counts as shown while any camera of its story is watched.
            isShown = step.Player.IsReplay || (isShown ? main.selectedCamera?.Parent == step.Story.Object : Show(step, line, Centred));
        }

        Clear(step);
        step.PlayClosingClip("endanimation");
    }

    private static float SecondsToClick(string line) =>
        new RichText(line, _ => null).Links.Count is var keywords and > 0 ? SecondsToFindTheWords + keywords * SecondsPerKeyword : 0;

    private static VideoplayerController VideoPlayer => main.Get<VideoplayerController>("Videoplayer");

    private static bool Show(RunningStep step, string line, string anchor)
    {
        var camera = step.Player.getMainGameObject();
        return step.Player.IsReplay
            ? !VideoHidden.Marks(step.Actor) && VideoPlayer.addText(line, camera, Speaker(), anchor)
            : camera == main.selectedCamera && main.addText(line, camera, Speaker(), anchor);

        string Speaker() => step.Player.ObjectNameOf(step.Data);
    }

    private static void Clear(RunningStep step)
    {
        if (step.Player.IsReplay)
        {
            VideoPlayer.clearText();
        }
        else
        {
            main.clearText(step.Player.getMainGameObject());
        }
    }
}
