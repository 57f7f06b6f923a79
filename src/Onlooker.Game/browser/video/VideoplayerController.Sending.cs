/*
 * Sends the loaded recording to its story and shows the reply after a delay. The path runs from
 * askSend through sendVideo, which has the desk judge at once and holds the answer in _pending, to
 * AwaitAnswer, which reveals it and runs its events. ShowPopUp keeps at most one of the three
 * pop-ups open. The save holds the story's id and the desk's marks.
 */
namespace Onlooker.Game;

public sealed partial class VideoplayerController
{
    private const float AnswerSeconds = 3;

    /// <summary>An answer does not interrupt the part of a replay that was recorded.</summary>
    private const float RecordedSeconds = 6;

    public required videoplayerButtonInterface videoplayerSendButton;
    public required SceneObject videoplayerConfirmation, videoplayerPopUpConfirm, videoplayerPopUpSending, videoplayerPopUpResponse;
    public required SceneObject videoplayerSendingGreen, videoplayerSendingRed;
    public required Animator videoplayerSendingAnimation;
    public required TextRenderer videplayerSendingResponse;
    public required AppButton PopUpCloseButton, PopUpBackButton;

    private readonly VideoDesk _desk = new();
    /// <summary>
    /// Set from the sending until the reveal, and also what tells the back button that a sending is
    /// under way.
    /// </summary>
    private VideoAnswer? _pending;
    private float _sendInitTime;

    public void restart() => main.sendVideos = 0;

    /// <summary>
    /// The recording itself is not stored here; setData asks the story for it again by id.
    /// </summary>
    public JsonTable collectData()
    {
        var data = new JsonTable();
        if (_story != null)
        {
            data["sc"] = _story.getStoryId();
        }

        data["videosSent"] = _desk.videosSent;
        return data;
    }

    /// <summary>
    /// The marks are replaced even when no video can be loaded, and become empty without data.
    /// </summary>
    public void setData(JsonTable? data)
    {
        if (data?.Text("sc") is { } id && main.instance.getStory(id) is { } story && story.getRecordedVideo() is { } recording)
        {
            loadVideo(recording, id, story);
        }

        _desk.videosSent = data?.Table("videosSent") ?? [];
    }

    public void askSend() => ShowPopUp(videoplayerPopUpConfirm);

    public void ClosePopUp() => ShowPopUp(null);

    /// <summary>
    /// The desk counts and marks the recording here, before the player sees any answer.
    /// </summary>
    public void sendVideo()
    {
        if (_recording == null || _story == null)
        {
            return;
        }

        videoplayerSendButton.SetUsable(false);
        ShowPopUp(videoplayerPopUpSending);
        videoplayerSendingAnimation.Play("gira");
        (_pending, _sendInitTime) = (_desk.Judge(_recording, _story), 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PopUpCloseButton.OnButtonClicked += ClosePopUp;
        PopUpBackButton.OnButtonClicked += OnBackButtonClicked;
    }

    /// <summary>
    /// Ignored while an answer is pending, so the sending pop-up cannot be dismissed this way.
    /// </summary>
    private void OnBackButtonClicked()
    {
        if (_pending == null)
        {
            ClosePopUp();
        }
    }

    private void AwaitAnswer()
    {
        // The order of the tests matters: the clock advances only in the last one, so it stands
        // still during the replay's recorded part. A video sent at second 2 of a playing replay
        // waits until second 6, then a little over 3 seconds more.
        if (_pending is not { } answer || (isPlaying && _isPlayingTime < RecordedSeconds)
            || (_sendInitTime += main.instance.getUnscaledDelta()) <= AnswerSeconds)
        {
            return;
        }

        // Cleared first, so that the next call returns early and the events run once.
        _pending = null;
        ShowPopUp(videoplayerPopUpResponse);
        videplayerSendingResponse.Text = TextController.getText(main.getString(answer.Text));
        videoplayerSendingGreen.SetActive(answer.IsSuccess);
        videoplayerSendingRed.SetActive(!answer.IsSuccess);
        if (answer.IsSuccess)
        {
            main.instance.events.processEvents(answer.Events ?? [], answer.Story);
        }
        else
        {
            main.playSound("shocktvError");
        }
    }

    /// <summary>
    /// Null closes everything. The close button works only on the response.
    /// </summary>
    private void ShowPopUp(SceneObject? shown)
    {
        videoplayerConfirmation.SetActive(shown != null);
        videoplayerPopUpConfirm.SetActive(shown == videoplayerPopUpConfirm);
        videoplayerPopUpSending.SetActive(shown == videoplayerPopUpSending);
        videoplayerPopUpResponse.SetActive(shown == videoplayerPopUpResponse);
        PopUpCloseButton.SetUsable(shown == videoplayerPopUpResponse);
    }
}
