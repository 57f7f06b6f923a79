namespace Onlooker.Game;

// Other applications borrow the notebook to have a word picked. Their handler gets the entry, or none when the notebook closes.
public sealed partial class diaryController
{
    private const float DimmedAlpha = 0.32f;

    private Action<keywordInterface?>? _keywordClickCallback;
    private Action<keywordInterface?>? _keywordOverCallback;
    private Func<keywordInterface, bool>? _restriction;

    /// <summary>A chat or a call shows the tapped word first, and clicks the entry itself when the player confirms.</summary>
    private bool _needsConfirming;

    /// <summary>Opens for a pick among the ids that <paramref name="list"/> has under "enabled" and not under "disabled".</summary>
    public void setSelectionMode(
        Action<keywordInterface?> callback, Action<keywordInterface?>? over, JsonTable? list = null,
        bool fromChat = false, bool fromPhone = false)
    {
        _restriction = list == null ? null : entry => IsAllowed(entry, list);
        BeginSelection(DiaryMode.Restricted, callback, over);
        _needsConfirming = fromChat || fromPhone;
    }

    public void setAddressSelectionMode(Action<keywordInterface?> callback, Action<keywordInterface?>? over)
    {
        if (sc == null || !OffersAddress(sc))
        {
            setActiveStory(StoryTabs.Find(tab => OffersAddress(tab.sc!))?.sc);
        }

        BeginSelection(DiaryMode.Address, callback, over);
    }

    public void setMissionSelectionMode(Action<keywordInterface?> callback, Action<keywordInterface?>? over) =>
        BeginSelection(DiaryMode.Mission, callback, over);

    public void setMainSelectionMode(Action<keywordInterface?> callback, Action<keywordInterface?>? over) =>
        BeginSelection(DiaryMode.Main, callback, over);

    /// <summary>Hands the entry to whoever is waiting for a word; false when nobody is.</summary>
    public bool keywordClick(keywordInterface kw)
    {
        if (_keywordClickCallback is not { } answer)
        {
            return false;
        }

        // Forgotten first: the handler may close the notebook or ask for another word.
        (_keywordClickCallback, _keywordOverCallback) = (null, null);
        answer(kw);
        return true;
    }

    /// <summary>Previews the entry; true when the pick has to be confirmed before it counts.</summary>
    public bool keywordOver(keywordInterface kw)
    {
        _keywordOverCallback?.Invoke(kw);
        return _keywordOverCallback != null && _needsConfirming;
    }

    /// <summary>Lets an entry answer under another id; its object keeps its name.</summary>
    public void changeWordId(storyController story, string wordId, string newWordId) => EntryOf(story, wordId)?.id = newWordId;

    private static bool IsAllowed(keywordInterface entry, JsonTable list)
    {
        var enabled = list.Table("enabled");
        if (entry.isImage)
        {
            return enabled != null && (enabled.Is("videoCorrecto") || enabled.Is("videoIncorrecto"));
        }

        var isListed = enabled?.Is(entry.AuthoredId) != false && list.Table("disabled")?.Is(entry.AuthoredId) != true;
        return isListed || (entry.alternativeId != "" && enabled?.Is(entry.alternativeId) == true);
    }

    private void BeginSelection(string mode, Action<keywordInterface?> callback, Action<keywordInterface?>? over)
    {
        show(mode);
        (_keywordClickCallback, _keywordOverCallback, _needsConfirming) = (callback, over, false);
    }

    private void CancelSelection()
    {
        var answer = _keywordClickCallback;
        (_keywordClickCallback, _keywordOverCallback, _needsConfirming) = (null, null, false);
        answer?.Invoke(null);
    }

    private void ConfigureForMode()
    {
        setTabs(_showWords);
        switch (_showWords)
        {
            case DiaryMode.All:
                configureAllKeywords();
                break;
            case DiaryMode.Address:
                Configure(entry => entry.isAddress() && sc!.diaryState == "");
                break;
            case DiaryMode.Mission:
                LiftStamp();
                Configure(entry => (entry.isAddress() || entry.isMain) && !entry.isImage);
                break;
            case DiaryMode.Main:
                Configure(entry => entry.isMain, dims: false);
                break;
            case DiaryMode.Restricted when sc?.diaryState == "":
                Configure(_restriction ?? (_ => true), dims: _restriction != null);
                break;
        }

        SetActionsEnabled(_showWords == DiaryMode.All);
    }

    /// <summary>A page keeps the look of its last use, so one that is turned to is set up for the present one.</summary>
    private void ConfigureTurnedPage()
    {
        _showWords = _showWords == DiaryMode.Closed && sc!.diaryState == "" ? DiaryMode.All : _showWords;
        if (sc!.diaryState == "")
        {
            ConfigureForMode();
        }
    }

    private void configureAllKeywords()
    {
        Configure(_ => true, dims: false);
        SetActionsEnabled(true);
    }

    /// <summary>Greys every word that is not accepted and every icon, and may fade the drawings around them.</summary>
    private void Configure(Func<keywordInterface, bool> accepts, bool dims = true)
    {
        SetActionsEnabled(false);
        foreach (var part in ActiveParts)
        {
            if (part.TryGet<keywordInterface>() is { } entry)
            {
                entry.SetUsable(accepts(entry));
            }
            else if (!part.Has<KeywordActionInterface>() && part.Name != StampName)
            {
                part.GetAllBelow<SpriteRenderer>(includeInactive: true).ForEach(drawing => drawing.Alpha = dims ? DimmedAlpha : 1);
            }
        }
    }

    private void SetActionsEnabled(bool enabled)
    {
        ActivePage?.GetAllBelow<KeywordActionInterface>(includeInactive: true).ForEach(icon => icon.SetUsable(enabled));
        ActivePage?.GetAllBelow<diaryCircleFeedback>(includeInactive: true).ForEach(circle => circle.SetUsable(enabled));
    }
}
