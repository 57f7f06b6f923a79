namespace Onlooker.Game;

/// <summary>The closed diary that lies on the desk.</summary>
public sealed class diaryCollider : TapTarget
{
    public void openDiary()
    {
        main.Require("closeAll").SetActive(true);
        diaryController.Current.show();
    }

    /// <summary>The player opens it by a tap, a swipe or the wheel.</summary>
    internal void OpenByHand()
    {
        openDiary();
        main.Get<safetyNetController>("safetyNet").diaryOpen();
    }

    protected override void OnTap()
    {
        if (!diaryController.IsInConversation)
        {
            OpenByHand();
        }
    }
}
