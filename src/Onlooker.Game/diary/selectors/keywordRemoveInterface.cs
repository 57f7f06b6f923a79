namespace Onlooker.Game;

/// <summary>The cross after a guess, which rubs it out so that the question is asked again.</summary>
public sealed class keywordRemoveInterface : TapTarget
{
    public required Sprite sprActive, sprInactive;

    public keywordInterface? keyword { get; internal set; }

    internal void SetUsable(bool usable)
    {
        Get<SpriteRenderer>().Sprite = usable ? sprActive : sprInactive;
        Get<BoxCollider>().Enabled = usable;
    }

    protected override void OnPointerEnter() => Get<redimSprite>().beat();

    protected override void OnPointerExit() => Get<redimSprite>().noBeat();

    protected override void OnTap()
    {
        Get<redimSprite>().setOriginalSize();
        main.Get<BrowserController>("Browser").restartSearch();
        keyword?.keywordRemoveClicked();
    }
}
