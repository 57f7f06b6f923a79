namespace Onlooker.Game;

/// <summary>The stand-alone tutorial picture. The configuration can ask for its Spanish art.</summary>
public sealed class TutorialControllerInit : PointerFollower
{
    protected override void OnStart()
    {
        if (main.ReadTable("genericConfig.json").LikeString("tutorialLang") == LangController.ES)
        {
            main.Get<SpriteRenderer>("fondo").Sprite = main.Get<SpriteRenderer>("esBack").Sprite;
            main.Get<SpriteRenderer>("next").Sprite = main.Get<SpriteRenderer>("esButton").Sprite;
        }
    }
}

/// <summary>The tutorial picture's button, which fades on to the loading scene.</summary>
public sealed class TutorialNextScene : TapTarget
{
    public required Renderer black;
    public required TextRenderer text;

    private Routine? _leaving;

    protected override void OnPointerEnter() => Get<Renderer>().Color = Color.Parse("yellow");

    protected override void OnPointerExit() => Get<Renderer>().Color = Color.White;

    protected override void OnTap() => _leaving ??= StartRoutine(Leave());

    private IEnumerable<Wait> Leave()
    {
        main.Require("mouse").SetActive(false);
        yield return Tween.Scaled(1, t => black.Alpha = text.Alpha = t);
        Scene.Load("Loading");
    }
}
