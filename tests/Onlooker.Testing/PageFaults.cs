namespace Onlooker.Testing;

/// <summary>
/// What a reader of a diary page frowns at, beyond a text that leaves its box: a word, with its icon, or a circle's heading
/// that runs into the circle's line, and a picture over a heading.
/// </summary>
internal static class PageFaults
{
    public static IEnumerable<string> Of(SceneObject page)
    {
        var circles = page.Children.Where(part => part.IsActive && part.Child("caption") != null).ToList();
        var pictures = page.Children.Where(part => part.IsActive && part.Child("frame")?.Child("picture") != null)
            .Select(part => part.Child("frame")!.Child("picture")!.Get<SpriteRenderer>()).ToList();
        foreach (var (text, reach) in Texts(page))
        {
            var name = $"{text.Object.Path} {text.Text}";
            if (circles.Find(circle => circle.Get<SpriteRenderer>().Bounds.Contains(text.Bounds.Center)) is { } circle
                && Inside(reach, circle) is var room && room < CircleLine.Clearance)
            {
                yield return $"{name} {(room < 0 ? "crosses" : "touches")} the line of \"{circle.Name}\" ({room:0.00})";
            }

            if (IsHeading(text) && pictures.Find(picture => Covers(picture, text.Bounds)) is { } cover)
            {
                yield return $"{name} is covered by the picture \"{cover.Object.Parent!.Parent!.Name}\"";
            }
        }
    }

    /// <summary>
    /// The page's shown texts, each with what it reaches together with its icon. The stamp of a case that no longer runs lies
    /// across the page on purpose.
    /// </summary>
    private static IEnumerable<(TextRenderer Text, Rect Reach)> Texts(SceneObject page)
    {
        var texts = page.Children.Where(part => part.Name != "pendingText").SelectMany(part => part.GetAllBelow<TextRenderer>());
        foreach (var text in texts.Where(text => text is { Enabled: true, Alpha: > 0, Text: not "" }))
        {
            var icons = text.Object.Parent!.Children.Where(part => part.Name == text.Object.Name + "Action")
                .Concat(text.Object.Children.Where(part => part.Name == text.Object.Name + "Remove"))
                .Where(icon => icon.IsActive)
                .Select(AtRest);
            yield return (text, icons.Aggregate(text.Bounds, (reach, icon) => Rect.Enclosing(reach.Min, reach.Max, icon.Min, icon.Max)));
        }
    }

    /// <summary>An icon as it stands between its pulses, so that a picture taken while it swells judges it alike.</summary>
    private static Rect AtRest(SceneObject icon)
    {
        var bounds = icon.Get<SpriteRenderer>().Bounds;
        var swell = icon.LocalScale.X / icon.Get<redimSprite>().RestingScale.X;
        return Rect.Around(bounds.Center, bounds.Size / swell);
    }

    /// <summary>
    /// Any text of the page but its words. A picture stands on its circle's corner, where the heading is; a word below may come
    /// within its box's room for accents without the picture touching a letter.
    /// </summary>
    private static bool IsHeading(TextRenderer text) => text.Object.TryGet<keywordInterface>() == null;

    /// <summary>Whether a picture, turned as it may be, lies over some of the area: neither leaves a gap along the other's sides.</summary>
    private static bool Covers(SpriteRenderer picture, Rect area)
    {
        var corners = area.Corners.Select(corner => picture.Object.WorldToLocal(new Vector3(corner, 0)).AsVector2()).ToArray();
        return picture.Bounds.Overlaps(area) && picture.LocalBounds.Overlaps(Rect.Enclosing(corners));
    }

    /// <summary>How far the area keeps inside the line drawn round the circle, the line's rounded corners included.</summary>
    private static float Inside(Rect area, SceneObject circle)
    {
        var line = CircleLine.Around(circle.Get<SpriteRenderer>().LocalBounds);
        return area.Corners.Select(corner => circle.WorldToLocal(new Vector3(corner, 0)).AsVector2())
            .Min(corner => line.Inside(corner));
    }
}
