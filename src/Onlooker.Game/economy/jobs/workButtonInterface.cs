namespace Onlooker.Game;

/// <summary>A button of the job pop-ups: "accept", "close" or "closeFeedback".</summary>
public sealed class workButtonInterface : TapTarget
{
    private const float CloseVolume = 0.85f;

    public required string action;

    /// <summary>Takes the job, unless the landlady or the police stand in the way.</summary>
    public void click()
    {
        main.playSound("Cerrarpop");
        Board.hidePopUp();

        var door = main.Get<doorController>("door");
        if (door.isLandlordKnocking())
        {
            Board.closeFeedbackWork();
            door.click();
        }
        else if (main.instance.coquePolice)
        {
            door.dismissDoor();
        }
        else if (!main.instance.preEnding) // with the clock frozen the shift would never end
        {
            Board.acceptWork();
        }
    }

    public void close()
    {
        Board.closeFeedbackWork();
        Board.hidePopUp();
    }

    protected override void OnTap()
    {
        switch (action)
        {
            case "accept":
                click();
                break;
            case "closeFeedback":
                close();
                break;
            case "close":
                main.playSoundFromResources("alpha/Suck Pop Message2", CloseVolume);
                Board.hidePopUp();
                break;
        }

        main.Get<popUpBlockUI>("popUpBlock").unblock();
    }

    private WorksController Board => Object.TryGetAbove<WorksController>()!;
}
