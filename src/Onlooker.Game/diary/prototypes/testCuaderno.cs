/*
 * Queues words and shows them one after another through a view that fades at one unit of alpha per
 * second. AddWordFunc fills the queue, and OnUpdate picks the step for the frame: fade out when
 * nothing waits, drop everything once the diary is open, or else let Watch show the word at the
 * head.
 */
namespace Onlooker.Game;

/// <summary>A prototype: a peephole that fades in and shows each word as it is written into the closed notebook.</summary>
public sealed class testCuaderno : Component
{
    private const float ShownY = -78;
    private const float SecondsPerWord = 1;

    private readonly Queue<(SceneObject Word, storyController Story)> _queue = [];
    private SceneObject? _current;
    private float _stateTime;

    private float Alpha
    {
        get => Get<Renderer>().Alpha;
        // The clamp lets the fades overshoot freely, and makes "Alpha < 1" in Watch a reliable
        // test for not yet fully shown.
        set => Object.GetAllBelow<Renderer>().ForEach(layer => layer.Alpha = Maths.Clamp01(value));
    }

    public void AddWordFunc(SceneObject go, storyController sc)
    {
        Log.Info($"BUSCO {go.Name}Selector");
        _queue.Enqueue((go, sc));
    }

    /// <summary>Sets up the start of a fade: opaque for "hide", clear for "show".</summary>
    public void setState(string state) => (_stateTime, Alpha) = (0, state switch { "hide" => 1, "show" => 0, _ => Alpha });

    protected override void OnUpdate()
    {
        if (!_queue.TryPeek(out var next))
        {
            Alpha -= myTime.deltaTime;
        }
        else if (diaryController.Current.diaryOpen)
        {
            _queue.Clear();
            (_current, Alpha) = (null, 0);
        }
        else
        {
            Watch(next.Word, next.Story);
        }
    }

    private void Watch(SceneObject word, storyController story)
    {
        if (_current != word)
        {
            diaryController.Current.setActiveStory(story);
            main.getObject("camaraCuaderno")?.MoveTo(word.X, word.Y);
            (_current, Object.Y, _stateTime) = (word, ShownY, 0);
        }

        // The second starts to count only at full opacity. From clear, a word therefore takes
        // about one second to fade in and one to be read, while a word that follows it directly
        // needs no fade.
        _stateTime = Alpha < 1 ? 0 : _stateTime + myTime.deltaTime;
        Alpha += myTime.deltaTime;
        if (_stateTime > SecondsPerWord)
        {
            // The word stays at the head until now, because OnUpdate only peeks and would
            // otherwise begin to fade out.
            _queue.Dequeue();
            _current = null;
        }
    }
}
