namespace Onlooker.Game;

/// <summary>Slides the newspaper into view and away again, and knows whether it is open.</summary>
public sealed class newspapperColliderController : Component
{
    public float ShowPosition = -70;
    public float HidePosition = -1001;

    private const float SlideSeconds = 0.2f;

    /// <summary>"show" or "hide" while the paper slides, else empty.</summary>
    private string state = "";
    private float timeStart;
    private float isMovingFrom;

    /// <summary>The plant ending's front page has been seen: closing it ends the game.</summary>
    private bool mustEnd;

    public bool isOpen { get; private set; }

    /// <summary>A paper has been printed and not closed since.</summary>
    public bool regenerated { get; set; }

    private static NewspapperController Paper => main.Get<NewspapperController>("Newspapper");

    public string getState() => state;

    public bool closefFirstTime() => !regenerated;

    public void show()
    {
        mustEnd |= Paper.plantEnd;
        Paper.mustShow = false;
        StartSlide(opens: true);
        main.playSound("abrirPeriodicoSound");
    }

    public void hide()
    {
        if (!isOpen)
        {
            return;
        }

        StartSlide(opens: false);
        if (isMovingFrom != HidePosition)
        {
            main.playSound("cerrarPeriodicoSound");
        }

        MarkAsRead();
        main.Require("closeAll").SetActive(false);
    }

    /// <summary>Today's paper is no longer new. After a restore, this is where play begins.</summary>
    public void MarkAsRead() => main.isInitFromSaving = regenerated = Paper.recentlyGeneratedNews = false;

    protected override void OnUpdate()
    {
        if (state == "")
        {
            return;
        }

        var progress = (Time.RealNow - timeStart) / SlideSeconds;
        Paper.Object.Y = float.Lerp(isMovingFrom, isOpen ? ShowPosition : HidePosition, Math.Min(progress, 1));
        if (progress > 1)
        {
            EndSlide();
        }
    }

    private void StartSlide(bool opens) =>
        (isOpen, state, timeStart, isMovingFrom) = (opens, opens ? "show" : "hide", Time.RealNow, Paper.Object.Y);

    private void EndSlide()
    {
        state = "";
        if (mustEnd && !isOpen)
        {
            main.instance.endGame("gardenSnatcher");
        }
    }
}
