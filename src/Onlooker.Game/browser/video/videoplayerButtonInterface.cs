/*
 * Turns a tap into a call on the video player, picked by the text in type. The player in turn
 * drives its buttons: it changes the play button's type and sign when playback starts or stops,
 * and sets whether the send button can be used.
 */
namespace Onlooker.Game;

/// <summary>A button of the video player: "play" (which turns into "pause"), "stop", "send", "sendYes" or "sendNo".</summary>
public sealed class videoplayerButtonInterface : PressableButton
{
    public required string type;
    public Sprite? playButton, playButtonPush, pauseButton, pauseButtonPush;
    public Sprite? standardSpr, disabledSpr;

    internal bool IsUsable => Get<BoxCollider>().Enabled;

    internal void SetUsable(bool usable)
    {
        Release();
        Get<BoxCollider>().Enabled = usable;
        Get<SpriteRenderer>().Sprite = usable ? standardSpr : disabledSpr;
    }

    internal void Become(string newType)
    {
        type = newType;
        ShowPlaySign(type == "play");
    }

    protected override void OnTap()
    {
        var player = main.Get<VideoplayerController>("Videoplayer");
        switch (type)
        {
            case "play": player.play(); break;
            case "stop": player.stop(); break;
            case "send": player.askSend(); break;
            case "sendYes": player.sendVideo(); break;
            case "sendNo": player.ClosePopUp(); break;
            // Pausing leaves type at "pause", so the next tap resumes the same replay; stop sets
            // it back to "play", from which a tap starts the replay over.
            case "pause":
                player.pause();
                ShowPlaySign(!player.isPlaying);
                break;
        }
    }

    private void ShowPlaySign(bool shown)
    {
        Release();
        (Get<SpriteRenderer>().Sprite, clickSpr) = shown ? (playButton, playButtonPush) : (pauseButton, pauseButtonPush);
    }
}
