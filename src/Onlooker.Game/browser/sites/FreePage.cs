namespace Onlooker.Game;

/// <summary>Any other site: a page that its story lays out element by element, in "struct".</summary>
public sealed class FreePage : SitePage
{
    private const float Percent = 100;

    public required SceneObject content;
    public required ScrollRect scroll;
    public required Color ink;

    /// <summary>The page is built at its own size, then drawn a little flatter.</summary>
    public Vector3 StartWebScale = Vector3.One;

    public Vector3 FinishWebScale = new(1, 0.92f, 1);

    private float _originWebY;

    protected override void OnCreate() => _originWebY = content.LocalY;

    internal override void Redraw() => content.GetAllBelow<TextController>(includeInactive: true).ForEach(text => text.restart());

    protected override void Draw()
    {
        main.Discard(content);
        content.LocalScale = StartWebScale;
        var elements = Page.LikeList("struct").Tables.ToLookup(element => element.ContainsKey("scrollRect"));
        foreach (var element in elements[false])
        {
            var made = element.Is("animationObject") ? AddAnimation(element) : AddStill(element);
            made.LocalPosition = JSONUtils.HashtableToVector3(element.Table("pos") ?? []);
        }

        var range = elements[true].LastOrDefault()?.Table("scrollRect");
        scroll.Enabled = scroll.Get<Collider>().Enabled = range != null;
        if (range == null)
        {
            content.LocalY = _originWebY;
        }
        else
        {
            SetDragArea(range.Table("collider") is { } box
                ? Rect.Around(new Vector2(box.Float("centerX"), box.Float("centerY")), new Vector2(box.Float("sizeX"), box.Float("sizeY")))
                : Get<Renderer>().LocalBounds);
            scroll.Init(range.Float("from"), range.Float("to"));
        }

        content.LocalScale = FinishWebScale;
    }

    private static Vector3 ScaleOf(JsonTable element, float unit) =>
        element.Table("scale") is { } scale ? new Vector3(scale.Float("x") / unit, scale.Float("y") / unit, 1) : Vector3.One;

    private SceneObject AddAnimation(JsonTable element)
    {
        var copy = main.Require(element["animationObject"].ToText()).Clone(content);
        copy.LocalScale = ScaleOf(element, 1);
        copy.SetActive(true);
        copy.Get<Animator>().Play(element["animation"].ToText());
        return copy;
    }

    private SceneObject AddStill(JsonTable element)
    {
        var made = new SceneObject(element.Text("text")?.Split('~')[0] ?? "picture", content);
        if (element.Text("image") is { } image)
        {
            var picture = new SceneObject("picture", made) { LocalScale = ScaleOf(element, Percent) };
            var sprite = picture.Add(new SpriteRenderer { Sprite = main.loadImage(image) });
            picture.LocalPosition = new Vector3(-sprite.LocalBounds.Center, 0) * picture.LocalScale;
        }

        if (element.Text("text") is { } text)
        {
            var type = made.Add(TypeOf(element));
            var controller = made.Add(new TextController { foregrounded = true, heading = IsKeywordWord(text) });
            UseFont(type, controller, element.Is("font") ? element.Text("font") : null);
            Write(controller, text);
        }

        return made;
    }

    /// <summary>A text that is one of its story's keywords heads the page, as the bus route's name heads its timetable.</summary>
    private bool IsKeywordWord(string text) =>
        (Page["storyController"] as storyController)?.getStoryData().Table("keywords")?.Values.OfType<JsonTable>()
            .Any(keyword => keyword.Text("text") == text) == true;

    /// <summary>
    /// A font is named as in the Latin font set; the current language's set gives the one to draw with, and the Latin one is
    /// what the text goes back to in a Latin language. A name that the set lacks leaves the page's own font.
    /// </summary>
    private static void UseFont(TextRenderer type, TextController text, string? name)
    {
        if (name != null && FontNamed(LangController.SetName(LangController.getLang()), name) is { } font)
        {
            type.Font = font;
            text.originalFont = FontNamed("Fonts", name) ?? font;
        }
    }

    private static Font? FontNamed(string set, string name) => main.getObject($"{set}/{name}")?.TryGet<FontInterface>()?.font;

    private TextRenderer TypeOf(JsonTable element)
    {
        var type = new TextRenderer
        {
            FontSize = element.Float("size"),
            Size = element.Table("wrap") is { } box ? new Vector2(box.Float("width"), box.Float("height")) : Vector2.Zero,
            Color = element.Table("color") is { } color ? Color.FromBytes(color.Int("r"), color.Int("g"), color.Int("b")) : ink,
            Style = element.Is("underline") ? TextStyle.Underline : TextStyle.Plain,
            LineSpacing = element.Is("lineSpacing") ? element.Float("lineSpacing") : 0,
            Font = Font.Default,
        };

        // The vertical part only moves an alignment that the page gives; without one the text keeps its own.
        if (element.Is("alignment"))
        {
            type.Align = element.Text("alignment") switch
            {
                "left" => TextAlign.Left,
                "right" => TextAlign.Right,
                "justified" => TextAlign.Justify,
                _ => TextAlign.Center,
            };
            type.VerticalAlign = element.Is("verticalAlignment") ? element.Text("verticalAlignment") switch
            {
                "top" => VerticalAlign.Top,
                "bottom" => VerticalAlign.Bottom,
                _ => VerticalAlign.Middle,
            } : VerticalAlign.Middle;
        }

        return type;
    }
}
