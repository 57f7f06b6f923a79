namespace Onlooker.Game;

/// <summary>A button of the search field: "search", "removeItems", "term1" or "term2".</summary>
public sealed class searchButtonInterface : TapTarget
{
    /// <summary>Just in front of the catcher that closes the diary, and behind the diary itself.</summary>
    private const float DepthBesideDiary = -398;

    public required string type;
    public Sprite? normal, hover, disableSpr;

    internal void SetUsable(bool usable)
    {
        Get<BoxCollider>().Enabled = usable;
        ShowLook(usable ? normal : disableSpr);
    }

    /// <summary>The terms come from the open diary and go when it closes, so the button has to be within reach meanwhile.</summary>
    protected override void OnUpdate()
    {
        var isReading = diaryController.Current is { diaryOpen: true } diary && diary.getShowWords() is DiaryMode.All or DiaryMode.Closed;
        Get<BoxCollider>().Center = new Vector3(0, 0, isReading ? DepthBesideDiary - Object.Z : 0);
    }

    protected override void OnPointerEnter() => ShowLook(hover);

    protected override void OnPointerExit() => SetUsable(Get<BoxCollider>().Enabled);

    protected override void OnTap()
    {
        Preferences.Set("tutorialPlayer", "yes");
        switch (type)
        {
            case "search": BrowserController.Current.openSearchTerms(); break;
            case "removeItems": BrowserController.Current.restartSearch(); break;
            case "term1": BrowserController.Current.openDiaryTerm(1); break;
            case "term2": BrowserController.Current.openDiaryTerm(2); break;
        }
    }

    private void ShowLook(Sprite? look) => Get<SpriteRenderer>().Sprite = look ?? Get<SpriteRenderer>().Sprite;
}
