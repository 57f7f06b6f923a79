namespace Onlooker.Game;

/// <summary>A thing in a set that gives a keyword when it is tapped in the main view. A clock gives the time, again and again.</summary>
public sealed class StoryItemInterface : Component
{
    private const string FlyingWordModel = "tplitemTextContainer";
    private const float FlyingWordDepth = -401;

    public string wordId = "";

    /// <summary>Items beside this one that give the same word light up with it.</summary>
    public bool searchSameWords = true;

    private readonly HashSet<OnMouseOutline> sameWords = [];
    private bool enabledGO = true;
    private string? lastTime;

    /// <summary>The main view has asked about this item since its last frame.</summary>
    private bool estoyDentro;

    /// <summary>The outlines have been told that the pointer is here.</summary>
    private bool estoyDentroActuazliOutline;

    private storyController? sc => field ??= Object.TryGetAbove<storyController>();

    private bool IsClock => wordId == storyController.TimeWord;

    private bool Reacts => sc is { IsCaseOpen: true, isWaiting: false };

    private bool IsFound => !IsClock && sc?.checkKeyword(wordId) == true;

    public bool haveWord() => wordId != "";

    /// <summary>Makes the item give another word.</summary>
    public void StandFor(string newId)
    {
        wordId = newId;
        OnStart();
    }

    /// <summary>The word under the pointer; asking lights the item up for a frame. Null while the story does not react.</summary>
    public string? getText()
    {
        if (!Reacts)
        {
            return null;
        }

        estoyDentro = estoyDentroActuazliOutline = true;
        if (IsClock ? lastTime != autoTime.ClockText : !IsFound)
        {
            TellOutlines(outline => outline.mouseEnter());
        }

        return !enabledGO ? "" : IsClock ? autoTime.ClockText : main.getString(sc?.getKeywordInfo(wordId)?.Text("text") ?? "");
    }

    /// <summary>Gives the keyword, and tells whether there was one to give.</summary>
    public bool addKeyword()
    {
        if ((IsClock && !ShowsNewTime()) || !enabledGO || !Reacts || IsFound)
        {
            return false;
        }

        FlyToDiary(getText() ?? "");
        sc?.addKeyword(wordId);
        enabledGO = IsClock;
        TellOutlines(outline => outline.Off());
        return true;
    }

    protected override void OnStart()
    {
        if (main.Settings.StoryCamera.ScaleObjectColliders)
        {
            GrowTapArea(main.Settings.StoryCamera.MinSize);
        }

        enabledGO = true;
        var twins = searchSameWords ? Object.Parent?.Children.Where(other => other.TryGet<StoryItemInterface>()?.wordId == wordId) : null;
        sameWords.UnionWith((twins ?? [Object]).Select(twin => twin.TryGet<OnMouseOutline>()).OfType<OnMouseOutline>());
    }

    protected override void OnUpdate()
    {
        if (sc?.IsCaseOpen != true)
        {
            return;
        }

        if (!estoyDentro && estoyDentroActuazliOutline && !IsFound)
        {
            TellOutlines(outline => outline.mouseExit());
            estoyDentroActuazliOutline = false;
        }

        estoyDentro = false;
    }

    private bool ShowsNewTime()
    {
        (var before, lastTime) = (lastTime, autoTime.ClockText);
        return before != lastTime;
    }

    private void TellOutlines(Action<OnMouseOutline> tell) => sameWords.ToList().ForEach(tell);

    private static void FlyToDiary(string word)
    {
        var model = main.Require(FlyingWordModel);
        model.Get<TextRenderer>().Text = word;
        var flyer = main.instance.addWord.getNext();
        flyer.Object.Position = main.Require("mouse").Position with { Z = FlyingWordDepth };
        flyer.Object.SetParent(main.Require("Game"));
        flyer.config(word, model);
        flyer.startMoving();
    }

    private void GrowTapArea(float leastSide)
    {
        if (TryGet<PolygonCollider>() is not { } area)
        {
            Log.Error($"StoryItemInterface without polygon collider: {Object.Path}");
            return;
        }

        var size = area.Bounds.Size;
        if (Math.Min(size.X, size.Y) is > 0 and var side && side < leastSide)
        {
            area.Points = ScalePolygonCollider2D.ScalePath(area.Outline, size / Object.WorldScale.AsVector2(), leastSide / side - 1);
        }
    }
}
