namespace Onlooker.Game;

/// <summary>
/// The notebook that slides up over the desk: a page for each story with the words learnt about it. This file opens and closes it;
/// the others turn its pages, run the deduction board, reveal new marks and lend it out for picking a word.
/// </summary>
public sealed partial class diaryController : Component
{
    private const float posShow = -53;
    private const float posHide = -256;
    private const float SlideSeconds = 0.2f;

    public required KeywordSelectorPanel SelectorPanel;

    /// <summary>Takes the taps on the page while a question is open.</summary>
    public required SceneObject blockMainWord;

    /// <summary>Takes the taps on the page while it is still moving.</summary>
    public required SceneObject blockOnOpen;

    private Slide _slide;
    private float _slideStart;
    private float _slideFrom;
    private string _showWords = DiaryMode.All;
    private keywordInterfaceDiaryShow? _openQuestion;

    private enum Slide { None, Opening, Closing }

    /// <summary>Set from the start of the opening slide to the start of the closing one.</summary>
    public bool diaryOpen { get; private set; }

    public bool IsOpening => _slide == Slide.Opening;

    internal static diaryController Current => main.Get<diaryController>("diaryObject");

    private static BrowserController Browser => main.Get<BrowserController>("Browser");

    private static SceneObject Catcher => main.Require("closeAll");

    public string getShowWords() => _showWords;

    /// <summary>1 when fully open, about a fifth when closed.</summary>
    public float getYStatus() => posShow / Object.LocalY;

    public bool isCompletelyOpen() => Waiting.Count == 0 && Object.Y == posShow;

    public void show() => show(sc is { diaryState: not "" } ? DiaryMode.Closed : DiaryMode.All);

    public void show(string mode)
    {
        LeaveEmptyPage();
        checkDiaryState();
        tabRow.SetActive(true);
        _showWords = mode;
        ConfigureForMode();
        if (!diaryOpen)
        {
            main.playSound("abrirCuadernoSound");
        }

        diaryOpen = true;
        main.Get<changeNotifyInterface>("diary").setFullUnlight();
        StartSlide(Slide.Opening);
        hideQueueWords();
    }

    /// <summary>Closes the notebook. Whoever is waiting for a word is answered with none.</summary>
    public void hide()
    {
        if (!diaryOpen)
        {
            return;
        }

        _showWords = DiaryMode.All;
        closeOpenQuestion();
        setAllSeen(update: true);
        Browser.restartSearch();
        diaryOpen = false;
        StartSlide(Slide.Closing);
        Catcher.SetActive(false);
        if (Object.Y != posHide)
        {
            main.playSound("cerrarCuadernoSound");
        }

        CancelSelection();
    }

    public void setOpenQuestion(keywordInterfaceDiaryShow question)
    {
        _openQuestion = question;
        blockMainWord.SetActive(true);
    }

    public void closeOpenQuestion()
    {
        if (_openQuestion != null)
        {
            SelectorPanel.Deactivate();
            blockMainWord.SetActive(false);
            _openQuestion.closeSelector();
            _openQuestion = null;
        }
    }

    protected override void OnStart()
    {
        ListenToSwipes();
        SelectorPanel.Deactivate();
        if (sc == null)
        {
            showIndex();
        }
    }

    protected override void OnUpdate()
    {
        if (_isRevealing)
        {
            processQueue();
        }

        if (InputHelper.GetTapUp())
        {
            HandleTapUp();
        }

        if (!main.isInitFromSaving)
        {
            AdvanceSlide();
            ReadWheel();
        }
    }

    private void StartSlide(Slide slide) => (_slide, _slideStart, _slideFrom) = (slide, Time.RealNow, Object.Y);

    private void AdvanceSlide()
    {
        var progress = (Time.RealNow - _slideStart) / SlideSeconds;
        blockOnOpen.SetActive(IsOpening && progress <= 1);
        if (IsOpening)
        {
            _show(progress);
        }
        else if (_slide == Slide.Closing && !_isRevealing)
        {
            _hide(progress);
        }
    }

    private void _show(float progress)
    {
        Object.Y = Maths.Lerp(_slideFrom, posShow, progress);
        setAllSeen(update: false);
        if (progress > 1)
        {
            _slide = Slide.None;
            processQueue();
        }
    }

    private void _hide(float progress)
    {
        Object.Y = Maths.Lerp(_slideFrom, posHide, progress);
        if (progress > 1)
        {
            _slide = Slide.None;
            destroyInner();
            if (sc == null)
            {
                setActiveStory(StoryTabs.FirstOrDefault()?.sc);
            }

            configureAllKeywords();
        }
    }

    private void destroyInner()
    {
        main.Discard(Object.Child("DiaryContent")!);
        main.Discard(Object.Child("DiaryContacts")!);
    }
}
