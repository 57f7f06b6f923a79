namespace Onlooker.Game;

/// <summary>The slideshow's dot for one frame.</summary>
public sealed class endButton : TapTarget
{
    private const float PopSeconds = 1f / 3;

    /// <summary>The dot when its frame is shown, under the pointer, and otherwise.</summary>
    public required Sprite bigImage, medImage, smallImage;

    public float BigScale = 50;
    public string id = "";
    public int position;

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            OnPointerExit();
        }
    }

    /// <summary>Springs the dot into being. The wait ends halfway, when the next dot is due.</summary>
    public Wait PopIn()
    {
        StartRoutine([Tween.Real(PopSeconds, t => Scale(Easing.Spring(0, BigScale, t)))]);
        return Wait.RealSeconds(PopSeconds / 2);
    }

    protected override void OnCreate() => Scale(0);

    protected override void OnPointerEnter() => Get<SpriteRenderer>().Sprite = IsSelected ? bigImage : medImage;

    protected override void OnPointerExit() => Get<SpriteRenderer>().Sprite = IsSelected ? bigImage : smallImage;

    protected override void OnTap()
    {
        if (!IsSelected)
        {
            main.playSound("clickSound");
            Object.TryGetAbove<EndController>()!.Choose(position);
        }
    }

    private void Scale(float size) => Object.LocalScale = new Vector3(size, size, 1);
}

/// <summary>Fades the end music out, and then returns to the title.</summary>
public sealed class endButtonBack : TapTarget
{
    private Routine? _leaving;

    public void click() => _leaving ??= StartRoutine(Leave());

    protected override void OnTap() => click();

    private static IEnumerable<Wait> Leave()
    {
        main.instance.mouse.SetActive(false);
        var music = main.Get<AudioController>("endMusic");
        music.addModifyDown(0);
        yield return Wait.Until(() => music.getVolume() <= 0);
        Scene.Load("StartScene");
    }
}

/// <summary>Goes on from the pictures to the closing text.</summary>
public sealed class endButtonShowEndText : TapTarget
{
    protected override void OnTap() => main.Get<EndController>("endingGame").showEndingText();
}

/// <summary>An ending screen of one picture and one text, which no ending uses.</summary>
public sealed class EndingController : TapTarget
{
    public required string policeName, homelessName;

    public void setEnd(string end, string txt)
    {
        if (end is "police" or "homeless")
        {
            Get<SpriteRenderer>().Sprite = main.loadImage(end == "police" ? policeName : homelessName);
        }

        Object.MoveTo(main.instance.Object.X, main.instance.Object.Y);
        Log.Info($"{txt} {main.getObject("endingText")}");
        main.Get<TextRenderer>("endingText").Text = main.getString(txt);
    }

    protected override void OnTap() => Links.Open("ending");
}
