namespace Onlooker.Game;

/// <summary>Lies under the answer note, and puts it away when the player taps beside it.</summary>
public sealed class mainWordSelectorBlockInterface : TapTarget
{
    protected override void OnTap()
    {
        // The notebook looks at this tap too, and must see that it landed here and not on what lies below.
        InputHelper.Invalidate(Camera.Main);
        diaryController.Current.closeOpenQuestion();
    }
}
