namespace Onlooker.Game;

/// <summary>Dismisses the day summary. The curtain stays a few frames longer, in which the new day is saved.</summary>
public sealed class closeSummary : TapTarget
{
    private const int ClosingFrame = 5;
    private const float SummaryParkedY = 2000;
    private const float CurtainParkedY = 20000;

    /// <summary>A restored game has opened on its summary, so nothing else will bring the newspaper.</summary>
    public bool disableInitFromSaving;

    private int _waitToClose;

    protected override void OnTap()
    {
        if (main.instance.endingDay)
        {
            return;
        }

        _waitToClose = 1;
        main.instance.dayEnded = true;
        main.status = "playing";
        main.computerVisible = true;
        main.Require("mouse").SetActive(true);
        if (disableInitFromSaving)
        {
            disableInitFromSaving = false;
            main.Get<newspapperColliderController>("newspapperClick").show();
        }
    }

    protected override void OnUpdate()
    {
        if (_waitToClose > 0 && ++_waitToClose == ClosingFrame)
        {
            Close();
        }
    }

    private void Close()
    {
        _waitToClose = 0;
        main.instance.dayEnded = false;
        Object.Y = SummaryParkedY;
        if (main.IsShown("workFeedback"))
        {
            main.playSoundFromResources("alpha/Cerrarcasa", 0.7f);
        }

        var curtain = main.Get<blackScreenInterface>("blackScreen");
        curtain.Object.Y = CurtainParkedY;
        curtain.setTransparent();
        Object.SetActive(false);
    }
}
