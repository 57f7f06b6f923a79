namespace Onlooker.Game;

/// <summary>
/// Is asked before the player acts, and says "enabled" while one of its hints holds the game. Nothing raises such a hint;
/// the player's first steps only clear away whatever hint overlays the scene has.
/// </summary>
public sealed class safetyNetController : Component
{
    private static readonly string[] SearchOverlays =
    [
        "blockTutorialSearchLeft", "blockTutorialSearchRight", "blockTutorialSearchBottom", "blockTutorialSearchTop",
        "blockTutorialSearchClick", "tutorialSearchMouse",
    ];

    /// <summary>The hints that are up.</summary>
    public bool wordWrittenMustShow, inKitchenMustShow, doorOpenMustShow, wordSearchMustShow;

    /// <summary>The player's first steps: the room view seen, and how often; the front door opened; a diary word searched.</summary>
    public bool inKitchen, doorOpen, wordSearched;
    public int timesInKitchen;

    /// <summary>The times the player has looked into the diary while the search hint was not up.</summary>
    private int _diaryViews;

    public bool clickInWordEnabled => wordWrittenMustShow;

    /// <summary>The player opened the diary, by a tap or a swipe.</summary>
    public void diaryOpen()
    {
        if (!wordSearchMustShow)
        {
            _diaryViews++;
        }
    }

    /// <summary>The player turned to a story's tab, which counts as a look into the diary.</summary>
    public void changeTab() => diaryOpen();

    public string status() =>
        main.isInitFromSaving ? ""
        : wordWrittenMustShow || inKitchenMustShow || doorOpenMustShow || wordSearchMustShow ? "enabled"
        : "idle";

    public JsonTable getDebugData() =>
        new()
        {
            ["kitchen"] = inKitchenMustShow,
            ["addWord"] = wordWrittenMustShow,
            ["door"] = doorOpenMustShow,
            ["search"] = wordSearchMustShow,
        };

    public void diarySearch()
    {
        wordSearched = true;
        wordSearchMustShow = false;
        Array.ForEach(SearchOverlays, overlay => main.getObject(overlay)?.X = 30000);
        main.getObject("blockTutorialSearchLine")?.SetActive(false);
    }

    public void moveToKitchen()
    {
        timesInKitchen++;
        if (!inKitchen)
        {
            inKitchen = true;
            inKitchenMustShow = false;
            main.getObject("blockTutorialKitchen")?.MoveTo(10000, 10000);
            main.getObject("tutorialKitchen")?.MoveTo(10000, 10000);
        }
    }

    public void openDoor() => doorOpen = true;

    /// <summary>Hears of the words of a caption that the player can tap, as the tutorial does; no hint of its own follows from them.</summary>
    public void addWords(int count, List<SceneObject> words)
    {
    }
}
