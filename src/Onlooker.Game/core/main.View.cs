namespace Onlooker.Game;

/// <summary>Where the status bar and the telephone's ring sign start and end while the view moves.</summary>
[Authored]
public sealed class StatusContainerPreset
{
    public float posStatus;
    public float posStatusFrom;
    public float ringStatus;
    public float ringStatusFrom;
}

// The move between the desk view ("left") and the room view ("right"). The world moves; the camera stays.
public sealed partial class main
{
    private const int DeskX = 300;
    private const int RoomX = -302;
    private const float MoveSeconds = 0.2f;
    private const float FirstMoveSeconds = 0.7f;

    public StatusContainerPreset StatusContainerOnDesktop = new();
    public StatusContainerPreset StatusContainerInRoom = new();

    /// <summary>The next move is a slow one, so that a new player sees what happens.</summary>
    public bool moveFirstTime;

    private int isMovingFrom;
    private float isMovingInit;
    private float moveTime;

    /// <summary>The view that is shown, or is being moved to.</summary>
    public string camDirection { get; private set; } = "left";

    public string CameraDirection => camDirection;

    public string isMovingDirection { get; private set; } = "";

    public bool isMoving { get; private set; }

    public string getDirection() => camDirection;

    /// <param name="force">Interrupts a move that is under way.</param>
    public void moveBackground(string dir, bool force = false)
    {
        if ((isMoving && !force) || dir == camDirection)
        {
            return;
        }

        SoundMixer.move(dir);
        if (dir == "right")
        {
            safetyNetComponent.moveToKitchen();
            tutorialComponent.moveToKitchen();
        }
        else if (IsShown("fridgeDoorOpen"))
        {
            Get<fridgeDoorClick>("fridgeDoorOpen").click();
        }

        Diary.hide();
        Newspaper.hide();
        camDirection = isMovingDirection = dir;
        computerVisible = dir == "left";
        (isMoving, isMovingFrom, isMovingInit) = (true, (int)game.X, Time.RealNow);
        moveTime = moveFirstTime ? FirstMoveSeconds : MoveSeconds;
        moveFirstTime = false;
    }

    private void AdvanceViewMove()
    {
        if (!isMoving)
        {
            return;
        }

        var toDesk = isMovingDirection == "left";
        var arrow = Get<ScreenScrollButton>("ScreenScrollButton");
        if (toDesk)
        {
            arrow.ToRight();
        }
        else
        {
            arrow.ToLeft();
        }

        var preset = toDesk ? StatusContainerOnDesktop : StatusContainerInRoom;
        var progress = (Time.RealNow - isMovingInit) / moveTime;
        game.X = Maths.Lerp(isMovingFrom, toDesk ? DeskX : RoomX, progress);
        Require("statusContainer").LocalX = Maths.Lerp(preset.posStatusFrom, preset.posStatus, progress);
        Require("phoneRingAnimation").X = Maths.Lerp(preset.ringStatusFrom, preset.ringStatus, progress);
        isMoving = progress <= 1;
    }
}
