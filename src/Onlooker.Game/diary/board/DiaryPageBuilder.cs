namespace Onlooker.Game;

/// <summary>Makes the objects of a story's page from the templates in "diary/page", where its layout says they stand.</summary>
internal sealed class DiaryPageBuilder(storyController story, SceneObject pages)
{
    private const float ArrowGap = 1.5f;
    private const float CaptionDrop = 4.6f;
    private const float PictureGap = 2;

    /// <summary>A circle is drawn a little outside its box, so that its line clears the words.</summary>
    private static readonly Vector2 CircleSlack = new(2, 6);
    private static readonly Vector2 PictureInset = new(4.5f, -3);
    private static readonly string[] StockCaptions = ["who", "whom", "where", "what", "why", "when", "how", "things"];

    private readonly DiaryPageLayout _layout =
        new(story.getStoryData(), (id, inCapitals) => WidthOf(story, id, inCapitals), keywordInterface.IconRoom);

    private readonly SceneObject _page = new("diary" + story.getStoryId(), pages);

    /// <summary>Each picture, in the page's space, with the box of the circle on whose corner it stands.</summary>
    private readonly List<(Rect Circle, Rect Picture)> _pictures = [];

    public SceneObject Build()
    {
        _layout.Zones.ForEach(AddCircle);
        _layout.Tables("arrows").ForEach(AddArrow);
        _layout.Tables("images").ForEach(AddPicture);
        _layout.Zones.ForEach(FitCaption);
        foreach (var (id, line) in _layout.Words)
        {
            AddEntry(id, line);
        }

        Add("snapshot", keywordInterface.NamePrefix + "video");
        RegisterAndHide();
        Add("heading", "heading").Get<DiaryHeading>().Describe(story, _layout.Options.Text("title") ?? "");
        return _page;
    }

    /// <summary>Stories reach their entries by path, and the registry could not find them once they are hidden.</summary>
    private void RegisterAndHide()
    {
        foreach (var part in _page.Children)
        {
            main.setObject($"{_page.Name}/{part.Name}", part);
            part.SetActive(false);
        }
    }

    private void AddEntry(string id, DiaryPageLayout.Line line)
    {
        var entry = Add("entry", keywordInterface.NamePrefix + id, line.Center).Get<keywordInterface>();
        var hasAction = story.getKeywordInfo(id)?.Is("clickEvents") == true;
        entry.isMain = _layout.IsMain(id);
        entry.stillLowercase = _layout.IsLowercase(id);
        var iconRoom = _layout.HasIcon(id) ? _layout.IconRoom : 0;
        var text = entry.Get<TextRenderer>();
        var centre = line.Center.X - iconRoom / 2;
        var halfWidth = (line.Width - iconRoom) / 2;
        if (_layout.Circles.Values.FirstOrDefault(box => box.Contains(line.Center)) is { Width: > 0 } circle)
        {
            var (left, right) = Reach(circle, line.Center.Y, DiaryPageLayout.LineHeight); // a word and its icon fill their line
            halfWidth = Math.Min(halfWidth, Math.Min(centre - left, right - iconRoom - centre));
        }

        text.Size = new Vector2(2 * halfWidth, DiaryPageLayout.LineHeight);
        entry.Object.LocalX = centre;

        if (hasAction)
        {
            Add("action", entry.Name + "Action", line.Center);
        }
    }

    private void AddCircle(JsonTable zone)
    {
        var name = zone["circle"].ToText();
        var box = _layout.Circles[name];
        var circle = Add("circle", name, box.Center);
        circle.Get<SpriteRenderer>().Size = box.Size + CircleSlack;

        var caption = circle.Child("caption")!;
        caption.LocalY = box.Height / 2 - CaptionDrop;
        caption.Get<TextRenderer>().Size = new Vector2(_layout.HeadOf(name).Width, 0);
        caption.Get<TextController>()
            .setText(_layout.Options.Table("captions")?.Text(name) ?? (StockCaptions.Contains(name) ? $"diary_{name}~" : ""), null);

        if (zone.Is("wordSelector"))
        {
            AddSelector(name, DiaryPageLayout.Ids(zone, "selectableWords"));
        }
    }

    /// <summary>
    /// Narrows a circle's heading to what its line's rounded corners and a picture on its corner leave, and centres it over the
    /// circle when it fits there, else as near as it can.
    /// </summary>
    private void FitCaption(JsonTable zone)
    {
        var box = _layout.Circles[zone["circle"].ToText()];
        var caption = _page.Child(zone["circle"].ToText())!.Child("caption")!;
        var text = caption.Get<TextRenderer>();
        var (left, right) = Reach(box, box.Center.Y + caption.LocalY + text.Layout.Bounds.Center.Y, text.Layout.Bounds.Height);
        foreach (var (_, picture) in _pictures.Where(picture => picture.Circle == box))
        {
            left = Math.Max(left, picture.Max.X + PictureGap);
        }

        text.Size = text.Size with { X = right - left };
        var halfInked = Math.Min(text.Layout.Bounds.Width, right - left) / 2;
        caption.LocalX = Math.Clamp(box.Center.X, left + halfInked, right - halfInked) - box.Center.X;
    }

    /// <summary>How far left and right a text of this height, centred at this height, may reach inside a circle's line.</summary>
    private static (float Left, float Right) Reach(Rect circle, float centre, float height)
    {
        var line = CircleLine.Around(Rect.Around(circle.Center, circle.Size + CircleSlack));
        var (belowTop, aboveBottom) = (line.Edge.Max.Y - (centre + height / 2), centre - height / 2 - line.Edge.Min.Y);
        var side = Math.Max(line.SideAt(belowTop, CircleLine.Clearance), line.SideAt(aboveBottom, CircleLine.Clearance));
        return (line.Edge.Min.X + side, line.Edge.Max.X - side);
    }

    private void AddSelector(string circle, IEnumerable<string> answers)
    {
        var head = _layout.HeadOf(circle);
        var selector = Add("selector", circle + "Selector", head.Center);
        var mark = selector.Children[0];
        mark.Name = circle + "SelectorWord";
        mark.Get<BoxCollider>().Size = new Vector3(head.Width, DiaryPageLayout.LineHeight, 0);
        mark.Get<diaryCircleFeedback>().element = _page.Child(circle)!.Get<redimSprite>();
        foreach (var (index, id) in answers.Index())
        {
            new SceneObject($"diaryWordpalabra{index + 1}", selector).Add(new keywordInterfaceDiary { id = id });
        }
    }

    /// <summary>An arrow crosses the gap between the first and the last circle that it names.</summary>
    private void AddArrow(JsonTable table)
    {
        var circles = DeductionBoard.Names(table, "haveCircle");
        var (from, to) = (_layout.Circles[circles[0]], _layout.Circles[circles[^1]]);
        var shared = (Vector2.Max(from.Min, to.Min) + Vector2.Min(from.Max, to.Max)) / 2;
        var (start, end) = (Vector2.Clamp(shared, from.Min, from.Max), Vector2.Clamp(shared, to.Min, to.Max));
        var span = end - start;

        var arrow = Add("arrow", table["arrow"].ToText(), end);
        arrow.Turn = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        var shaft = arrow.Child("shaft")!.Get<SpriteRenderer>();
        shaft.Size = new Vector2(Math.Max(1, span.Length() - 2 * ArrowGap), shaft.Sprite!.Bounds.Height);
    }

    private void AddPicture(JsonTable table)
    {
        var name = table["image"].ToText();
        var (sprite, circle) = _layout.PictureOf(table) ?? throw new InvalidOperationException($"{_page.Name} has no picture \"{name}\"");
        var corner = Add("picture", name, new Vector2(circle.Min.X, circle.Max.Y) + PictureInset);
        corner.Children[0].Get<FittedPicture>().Show(sprite);
        var drawn = corner.Children[0].Child("picture")!.Get<SpriteRenderer>().Bounds.Corners;
        _pictures.Add((circle, Rect.Enclosing([.. drawn.Select(point => _page.WorldToLocal(new Vector3(point, 0)).AsVector2())])));
    }

    /// <summary>How wide a word is written on its line, in bold as it is while it is new.</summary>
    private static float WidthOf(storyController story, string id, bool inCapitals)
    {
        if (story.getKeywordInfo(id)?.Text("text") is not { } textId)
        {
            return 0;
        }

        var look = Template.Load("diary/page/entry").Prototype.Get<TextRenderer>();
        var style = TextStyle.Bold | (inCapitals ? TextStyle.UpperCase : TextStyle.Plain);
        return new TextRenderer { Font = look.Font, FontSize = look.FontSize, Wraps = false, Style = style, Text = main.getString(textId) }
            .Layout.Bounds.Width;
    }

    private SceneObject Add(string template, string name, Vector2? place = null)
    {
        var part = Template.Load("diary/page/" + template).Instantiate(_page);
        part.Name = name;
        if (place is { } at)
        {
            part.MoveLocalTo(at.X, at.Y);
        }

        return part;
    }
}
