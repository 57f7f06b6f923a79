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
        var isAway = main.instance.isUIDoingThings();
        main.Require("mouse").SetActive(!isAway);
        if (disableInitFromSaving)
        {
            disableInitFromSaving = false;
            BringNewspaper(isAway);
        }
    }

    protected override void OnUpdate()
    {
        if (main.instance.endingDay)
        {
            _waitToClose = 0; // a loaded game has ended its day at once, and the new summary must stay
        }
        else if (_waitToClose > 0 && ++_waitToClose == ClosingFrame)
        {
            Close();
        }
    }

    private static void BringNewspaper(bool isAway)
    {
        var newspaper = main.Get<newspapperColliderController>("newspapperClick");
        if (isAway)
        {
            newspaper.MarkAsRead();
        }
        else
        {
            newspaper.show();
        }
    }

    /// <summary>A game that was saved in bed, at work or at the shops goes on behind that absence's curtain.</summary>
    private static void ClearCurtain()
    {
        var curtain = main.Get<blackScreenInterface>("blackScreen");
        if (main.instance.AbsenceKind is { } kind)
        {
            curtain.toBlack(kind);
            return;
        }

        curtain.Object.Y = CurtainParkedY;
        curtain.setTransparent();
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

        ClearCurtain();
        Object.SetActive(false);
    }
}
