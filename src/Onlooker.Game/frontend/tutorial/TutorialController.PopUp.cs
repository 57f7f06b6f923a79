namespace Onlooker.Game;

// The pop-up itself: a picture and a text over a dark ground. It is shown while its object stands at x 0.
public sealed partial class TutorialController
{
    private const float HiddenX = 10000;
    private const float GroundAlpha = 0.82f;
    private const float StageSeconds = 0.5f;

    /// <summary>The topics' pictures.</summary>
    public required string searchTutorialName, searchTutorial2Name, wordTutorialName;
    public required string kitchenTutorialName, circleTutorialName, contactTutorialName;

    public required TextRenderer textContainer;
    public required SpriteRenderer imageContainer;
    public required Renderer blackContainer;

    /// <summary>Springs open with the text, so that the pop-up cannot be closed before it has been seen.</summary>
    public required SceneObject closeButton;

    private string lastTutorial = "";

    public static bool IsEnabled => Preferences.GetInt("tutorialEnabled", 1) != 0;

    public bool status() => Object.LocalX == 0;

    public void hide()
    {
        Object.LocalX = HiddenX;
        imageContainer.Sprite = null;
        if (lastTutorial == "circles")
        {
            showCircleContact();
        }
    }

    private void Show(string topic, string picture)
    {
        if (!IsEnabled || !main.instance.playerAvailable())
        {
            return;
        }

        lastTutorial = topic;
        imageContainer.Sprite = main.loadImage(picture);
        textContainer.Text = main.getString("tutorial", topic);
        main.playSoundFromResources("alpha/Suck Pop Message1");
        Object.LocalX = 0;
        StopRoutines();
        StartRoutine(PopIn());
    }

    private IEnumerable<Wait> PopIn()
    {
        Scale(0);
        yield return Tween.Real(StageSeconds, t => blackContainer.Alpha = t * GroundAlpha);
        yield return Tween.Real(StageSeconds, t => Scale(Easing.Spring(0, 1, t * StageSeconds)));

        void Scale(float size) =>
            imageContainer.Object.LocalScale = textContainer.Object.LocalScale = closeButton.LocalScale = new Vector3(size, size, 1);
    }
}
