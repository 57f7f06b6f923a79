namespace Onlooker.Game;

/// <summary>Any other site: a page that its story lays out element by element, in "struct".</summary>
public sealed class FreePage : SitePage
{
    private const float Percent = 100;

    /// <summary>A text's box was measured for one language; a longer one may shrink into it this far.</summary>
    private const float SmallestShare = 0.7f;

    public required SceneObject content;
    public required ScrollRect scroll;
    public required Color ink;

    /// <summary>The page is built at its own size, then drawn a little flatter.</summary>
    public Vector3 StartWebScale = Vector3.One;

    public Vector3 FinishWebScale = new(1, 0.92f, 1);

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
        scroll.Init(range?.Float("from") ?? 0, range?.Float("to") ?? 0);
        SetDragArea(range?.Table("collider"));
        content.LocalScale = FinishWebScale;
    }

    /// <summary>Where the page can be taken hold of: all of it unless it says otherwise, and never outside the window.</summary>
    private void SetDragArea(JsonTable? box)
    {
        var area = Get<Renderer>().LocalBounds;
        if (box != null)
        {
            var center = new Vector2(box.Float("centerX"), box.Float("centerY"));
            area = area.Intersect(Rect.Around(center, new Vector2(box.Float("sizeX"), box.Float("sizeY"))));
        }

        var collider = Get<BoxCollider>();
        (collider.Center, collider.Size) = (new Vector3(area.Center, 0), new Vector3(area.Size, 0));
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
            Align = element.Text("alignment") switch
            {
                "left" => TextAlign.Left,
                "right" => TextAlign.Right,
                "justified" => TextAlign.Justify,
                _ => TextAlign.Center,
            },
            VerticalAlign = element.Text("verticalAlignment") switch
            {
                "top" => VerticalAlign.Top,
                "bottom" => VerticalAlign.Bottom,
                _ => VerticalAlign.Middle,
            },
            Font = Font.Default,
        };

        type.MinFontSize = type.FontSize * SmallestShare;
        return type;
    }
}
