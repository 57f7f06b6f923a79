/*
 * Shows one job as a card and passes that job to the board when tapped. The board calls config
 * right after creating the card, since updates and taps rely on the job and board it stores.
 */
namespace Onlooker.Game;

/// <summary>A job's card on the board: in colour while the job can be taken, grey otherwise.</summary>
public sealed class workInterface : TapTarget
{
    public required List<Sprite> yellow;
    public required List<Sprite> gray;
    public required List<Sprite> yellowStatic;
    public required List<Sprite> grayStatic;

    private Job workData;
    private WorksController wc = null!;
    private int spriteInt;

    /// <summary>The hour at which the colour was last decided.</summary>
    private int lastCheck;

    public string getWorkId() => workData.Id;

    public void config(Job job, WorksController board, int look)
    {
        (workData, wc, spriteInt) = (job, board, look);
        Show(isOpen: true);
    }

    protected override void OnUpdate()
    {
        // Tested first and on each update, so a job taken away turns grey at once and no change of
        // hour colours it again.
        if (wc.IsTakenAway(workData.Id))
        {
            Show(isOpen: false);
        }
        else if (lastCheck != main.hour)
        {
            // Conditions are evaluated only when the hour changes, so a newly met one shows at the
            // next hour.
            lastCheck = main.hour;
            Show(workData.IsInItsHours && workData.IsQualified);
        }
    }

    protected override void OnTap()
    {
        main.playSoundFromResources("alpha/Suck Pop Message1");
        Get<changeNotifyInterface>().setFullUnlight();
        wc.setWork(workData);
    }

    private void Show(bool isOpen)
    {
        // One index serves all four lists, so each needs a picture at that position.
        var looks = workData.IsFromStory ? (isOpen ? yellowStatic : grayStatic) : (isOpen ? yellow : gray);
        Get<SpriteRenderer>().Sprite = looks[spriteInt];
    }
}
