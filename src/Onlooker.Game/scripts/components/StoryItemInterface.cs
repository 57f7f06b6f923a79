namespace Onlooker.Game;

/// <summary>A thing in a set that gives a keyword when it is tapped in the main view. A clock gives the time, again and again.</summary>
public sealed class StoryItemInterface : Component
{
    private const string FlyingWordModel = "tplitemTextContainer";
    private const float FlyingWordDepth = -401;

    public string wordId = "";

    /// <summary>Items beside this one that give the same word lose their outline with it.</summary>
    public bool searchSameWords = true;

    private readonly HashSet<OnMouseOutline> sameWords = [];
    private bool enabledGO = true;
    private string? lastTime;

    private storyController? sc => field ??= Object.TryGetAbove<storyController>();

    private bool IsClock => wordId == storyController.TimeWord;

    private bool Reacts => sc is { IsCaseOpen: true, isWaiting: false };

    public bool IsFound => !IsClock && sc?.checkKeyword(wordId) == true;

    public bool haveWord() => wordId != "";

    /// <summary>Makes the item give another word.</summary>
    public void StandFor(string newId)
    {
        wordId = newId;
        OnStart();
    }

    /// <summary>The word that a tap would give; null while the story does not react.</summary>
    public string? getText() =>
        !Reacts ? null : !enabledGO ? "" : IsClock ? autoTime.ClockText : main.getString(sc?.getKeywordInfo(wordId)?.Text("text") ?? "");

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
        sameWords.ToList().ForEach(outline => outline.Off());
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

    private bool ShowsNewTime()
    {
        (var before, lastTime) = (lastTime, autoTime.ClockText);
        return before != lastTime;
    }

    private static void FlyToDiary(string word)
    {
        var model = main.Require(FlyingWordModel);
        model.Get<TextRenderer>().Text = word;
        var flyer = main.instance.addWord.getGameObject().Get<addWord>();
        flyer.Object.Position = main.instance.mouse.Position with { Z = FlyingWordDepth };
        flyer.Object.SetParent(main.instance.game);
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
