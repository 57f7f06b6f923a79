namespace Onlooker.Game;

/// <summary>Lies behind the flat's pop-ups while any is open: it holds the view, and a tap beside a pop-up closes it.</summary>
public sealed class popUpBlockUI : TapTarget, moveScreen.IMoveBlocker
{
    private const float Parked = 20000;

    public int totalBlock { get; private set; }

    public bool IsBlocked => Object.X == 0;

    public void block()
    {
        totalBlock++;
        Object.MoveTo(0, 0);
    }

    public void unblock()
    {
        totalBlock = Math.Max(0, totalBlock - 1);
        if (totalBlock == 0)
        {
            Object.MoveTo(Parked, Parked);
        }
    }

    /// <summary>Closes a pop-up that has nothing of its own to do on closing.</summary>
    public void ClosePlainPopUp()
    {
        main.instance.hidePopUps();
        main.playSoundFromResources("alpha/Suck Pop Message2", 0.85f);
        unblock();
    }

    protected override void OnCreate() => moveScreen.RegitserBlocker(this);

    protected override void OnDestroy() => moveScreen.RemoveBlocker(this);

    protected override void OnTap()
    {
        main.Get<WorksController>("Works").closeFeedbackWork();
        if (main.IsShown("doorFeedback"))
        {
            main.playSoundFromResources("ClickInvalido"); // a note is put away with its own button
        }
        else if (main.IsShown("prizeHolderPopup"))
        {
            main.Get<prizeButtonInterface>("prizeHolderPopupCloseInfo").click();
        }
        else
        {
            ClosePlainPopUp();
        }
    }
}
