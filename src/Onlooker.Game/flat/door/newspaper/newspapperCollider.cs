/*
 * Opens the newspaper on a tap, putting the diary away and enabling the catcher behind it, unless
 * a chat or the phone is active.
 */
namespace Onlooker.Game;

/// <summary>The folded paper on the desk.</summary>
public sealed class newspapperCollider : TapTarget
{
    protected override void OnTap()
    {
        if (main.Get<ChatController>("Chat").actives > 0 || main.Get<PhoneController>("Phone").isActive)
        {
            return;
        }

        main.Get<diaryController>("diaryObject").hide();
        main.Get<newspapperColliderController>("newspapperClick").show();
        main.Require("closeAll").SetActive(true);
    }
}
