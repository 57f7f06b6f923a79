namespace Onlooker.Game;

// New questions and call icons wait in a queue, and appear one by one once the player looks at their page.
public sealed partial class diaryController
{
    private const float RevealSeconds = 0.5f;
    private const float PopVolume = 0.85f;

    private readonly Dictionary<string, List<SceneObject>> _diaryQueue = [];
    private bool _isRevealing;
    private float _sinceReveal;

    /// <summary>What is waiting on the page shown. Nothing more appears on the page of a case that has ended.</summary>
    private List<SceneObject> Waiting => sc?.diaryState == "" ? _diaryQueue.GetValueOrDefault(sc.getStoryId(), []) : [];

    /// <summary>A mark that arrives while its page is being looked at appears in turn, as one that waited for the page does.</summary>
    public void addToQueue(string storyId, SceneObject mark)
    {
        _diaryQueue.TryAdd(storyId, []);
        _diaryQueue[storyId].Add(mark);
        if (diaryOpen && !IsOpening && !_isRevealing && sc?.getStoryId() == storyId)
        {
            processQueue();
        }
    }

    private static SceneObject? SelectorOf(SceneObject circle) => circle.Parent?.Child(circle.Name + "Selector");

    private void hideQueueWords()
    {
        foreach (var mark in Waiting)
        {
            mark.SetActive(false);
            SelectorOf(mark)?.SetActive(false);
        }
    }

    private void processQueue()
    {
        if (!_isRevealing)
        {
            hideQueueWords();
            _sinceReveal = 0;
        }

        // With the clock stopped nothing would ever appear, and a closing notebook would wait for it.
        _isRevealing = Waiting.Count > 0 && (diaryOpen || myTime.deltaTime > 0);
        _sinceReveal += myTime.deltaTime;
        if (_isRevealing && _sinceReveal > RevealSeconds)
        {
            _sinceReveal = 0;
            RevealNext();
        }
    }

    private void RevealNext()
    {
        var tutorial = main.Get<TutorialController>("tutorialController");
        var mark = Waiting[0];
        Waiting.RemoveAt(0);
        mark.SetActive(true);
        mark.TryGet<redimSprite>()?.blink();
        if (mark.Has<KeywordActionInterface>())
        {
            tutorial.enableContact();
        }
        else
        {
            RevealQuestion(mark);
            tutorial.enableCircle();
        }

        if (Waiting.Count == 0)
        {
            _isRevealing = false;
            tutorial.showCircleContact();
        }
    }

    private static void RevealQuestion(SceneObject circle)
    {
        // It may have been answered while it was waiting.
        if (SelectorOf(circle)?.GetAllBelow<keywordInterfaceDiaryShow>(includeInactive: true) is [{ IsAsking: true } question])
        {
            question.Object.Parent!.SetActive(true);
            question.Get<Animator>().Play("enter");
            main.playSoundFromResources("alpha/Suck Pop Message2", PopVolume);
        }
    }
}
