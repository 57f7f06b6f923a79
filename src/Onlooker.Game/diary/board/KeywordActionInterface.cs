/*
 * Passes a tap to the keyword that attached the icon, except that a phone icon only plays a sound
 * while the phone is busy.
 */
namespace Onlooker.Game;

/// <summary>The telephone or speech bubble after a name, which runs the keyword's "clickEvents".</summary>
public sealed class KeywordActionInterface : TapTarget
{
    public required Sprite chatIcon, phoneIcon, chatIconDisable, phoneIconDisable;

    private bool _isPhone;

    public keywordInterface? keyword { get; internal set; }

    /// <summary>Becomes a "chat" or a "phone" icon.</summary>
    public void setImage(string type)
    {
        _isPhone = type == "phone";
        // Hands the collider's own state back, so usability stays as it was and only the sprite
        // follows the new type.
        SetUsable(Get<BoxCollider>().Enabled);
    }

    public void click()
    {
        diaryController.Current.closeOpenQuestion();
        if (_isPhone && main.Get<phoneInterface>("phoneObjectManager").isBusy())
        {
            main.playSoundFromResources("ClickInvalido");
        }
        else
        {
            // The keyword is null until its word attaches this icon; a tap before then only closes
            // the open question.
            keyword?.keywordActionClicked();
        }
    }

    internal void SetUsable(bool usable)
    {
        Get<BoxCollider>().Enabled = usable;
        Get<SpriteRenderer>().Sprite = usable ? (_isPhone ? phoneIcon : chatIcon) : (_isPhone ? phoneIconDisable : chatIconDisable);
    }

    protected override void OnTap() => click();
}
