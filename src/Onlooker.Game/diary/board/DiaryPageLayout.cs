namespace Onlooker.Game;

/// <summary>
/// Where everything stands on a story's page, worked out from its "diaryConfig" and the optional "layout" table in it.
/// Zones fill rows to the right of the margin, on the paper's ruled lines; words of no zone go into the margin. The circles of a
/// row are as wide as each other, unless a word of one is too long for that: then each is as wide as its longest word, and they
/// share what is left of the row.
/// </summary>
public sealed class DiaryPageLayout
{
    internal const float LineHeight = 10;

    private const int MarginLines = 6;
    private const int MostOptions = 5;
    private const int MostColumns = 3;
    private const float RowHeight = 80;
    private const float Gutter = 13;
    private const float WidestZone = 150;
    private const float HeadDrop = 14;
    private const float Foot = 7;
    private const float Padding = 4;

    private static readonly Rect Sheet = new(new(-104, -80), new(178, 74));
    private static readonly Line FirstMarginLine = new(new(-144, 30), 64);

    private readonly JsonTable _keywords;
    private readonly Func<string, bool, float>? _widthOf;

    /// <param name="widthOf">How wide a word is written, from its keyword id and whether it is in capitals; without it, the
    /// circles of a row are as wide as each other.</param>
    /// <param name="iconRoom">The room at the end of a line that a word's icon takes, beside an answer or a word that does
    /// something.</param>
    public DiaryPageLayout(JsonTable storyData, Func<string, bool, float>? widthOf = null, float iconRoom = 0)
    {
        (_keywords, _widthOf, IconRoom) = (storyData.Table("keywords") ?? [], widthOf, iconRoom);
        Config = storyData.Table("diaryConfig") ?? [];
        Options = Config.Table("layout") ?? [];
        Zones = Tables("zones");

        foreach (var (row, circles) in Rows().Index())
        {
            PlaceRow(row, circles);
        }

        Zones.ForEach(PlaceConclusions);
        Zones.ForEach(PlaceWords);
        foreach (var id in _keywords.Keys.Where(id => id.IndexOfAny(['_', ',']) < 0 && !Words.ContainsKey(id)).ToList())
        {
            Words[id] = FirstMarginLine.Below(LooseWords++);
        }
    }

    internal JsonTable Config { get; }

    internal float IconRoom { get; }

    internal JsonTable Options { get; }

    internal List<JsonTable> Zones { get; }

    internal Dictionary<string, Rect> Circles { get; } = [];

    internal Dictionary<string, Line> Words { get; } = [];

    private int LooseWords { get; }

    /// <summary>What is wrong with a story's board, or does not fit on its page.</summary>
    public static IEnumerable<string> Problems(JsonTable storyData) => new DiaryPageLayout(storyData).Problems();

    internal static IEnumerable<string> Conclusions(JsonTable zone) =>
        zone.LikeList("mainWord").Tables.Select(each => each["word"].ToText()).Concat(Ids(zone, "selectableWords"));

    internal static IEnumerable<string> Ids(JsonTable table, string key) => table.LikeList(key).Texts;

    internal List<JsonTable> Tables(string key) => [.. Config.LikeList(key).Tables];

    /// <summary>The line at the top of a circle, which its conclusion or its question takes.</summary>
    internal Line HeadOf(string circle) =>
        new(new Vector2(Circles[circle].Center.X, Circles[circle].Max.Y - HeadDrop), Circles[circle].Width - 2 * Padding);

    private static bool HasHead(JsonTable zone) => zone.Is("mainWord") || zone.Is("wordSelector");

    private IEnumerable<string[]> Rows()
    {
        var circles = Zones.Select(zone => zone["circle"].ToText()).ToList();
        return Options.Is("rows")
            ? Options.LikeList("rows").OfType<JsonList>().Select(row => row.Texts.ToArray())
            : circles.Chunk(circles.Count <= MostColumns ? MostColumns : (circles.Count + 1) / 2);
    }

    private void PlaceRow(int row, string[] circles)
    {
        var pitch = (Sheet.Width + Gutter) / circles.Length;
        var width = Math.Min(WidestZone, pitch - Gutter);
        var top = Sheet.Max.Y - row * RowHeight;
        var widths = Widths(circles, width);
        var left = Sheet.Center.X - (widths.Sum() + Gutter * (circles.Length - 1)) / 2;
        foreach (var (column, circle) in circles.Index())
        {
            var height = HeadDrop + Math.Max(0, LinesOf(circle) - 1) * LineHeight + Foot;
            Circles[circle] = new Rect(new(left, top - height), new(left + widths[column], top));
            left += widths[column] + Gutter;
        }
    }

    /// <summary>
    /// Even widths, while they hold every word. Else each circle gets what its longest word needs and an even part of what the
    /// row has left; in a row too short for that, the circles that need least get it, and the others share the rest evenly.
    /// </summary>
    private float[] Widths(string[] circles, float even)
    {
        var needed = circles.Select(NeededWidth).ToArray();
        var room = Sheet.Width - Gutter * (circles.Length - 1);
        if (needed.All(need => need <= even))
        {
            return [.. circles.Select(_ => even)];
        }

        if (needed.Sum() <= room)
        {
            var spare = (room - needed.Sum()) / circles.Length;
            return [.. needed.Select(need => Math.Min(Math.Max(need, WidestZone), need + spare))];
        }

        var (left, sharing) = (room, circles.Length);
        foreach (var need in needed.Order().TakeWhile(need => need <= left / sharing))
        {
            (left, sharing) = (left - need, sharing - 1);
        }

        return [.. needed.Select(need => Math.Min(need, left / sharing))];
    }

    /// <summary>The width that the circle's longest word needs, its icon and the circle's padding included.</summary>
    private float NeededWidth(string circle)
    {
        if (_widthOf == null || Zones.Find(zone => zone.Text("circle") == circle) is not { } zone)
        {
            return 0;
        }

        return OwnWords(zone).Concat(Conclusions(zone))
            .Select(id => _widthOf(id, IsMain(id) && !IsLowercase(id)) + (HasIcon(id) ? IconRoom : 0))
            .DefaultIfEmpty(0).Max() + 2 * Padding;
    }

    /// <summary>Whether the word is a conclusion, or named as a main word, and so written in capitals unless named lowercase.</summary>
    internal bool IsMain(string id) => Zones.SelectMany(Conclusions).Concat(Ids(Options, "main")).Contains(id);

    internal bool IsLowercase(string id) => Ids(Options, "lowercase").Contains(id);

    /// <summary>Whether the word is an answer to a question, or does something when tapped: either shows an icon beside it.</summary>
    internal bool HasIcon(string id) =>
        Zones.Any(zone => Ids(zone, "selectableWords").Contains(id)) || _keywords.Table(id)?.Is("clickEvents") == true;

    private int LinesOf(string circle) =>
        Zones.Find(zone => zone.Text("circle") == circle) is { } zone ? OwnWords(zone).Count() + (HasHead(zone) ? 1 : 0) : 0;

    /// <summary>A word that several zones count is written once: where it is concluded, else in the first of them.</summary>
    private IEnumerable<string> OwnWords(JsonTable zone) => Ids(zone, "words")
        .Except(Zones.SelectMany(Conclusions))
        .Except(Zones.TakeWhile(earlier => earlier != zone).SelectMany(earlier => Ids(earlier, "words")));

    private void PlaceConclusions(JsonTable zone) => Place(zone, Conclusions(zone), _ => 0);

    private void PlaceWords(JsonTable zone) => Place(zone, OwnWords(zone), index => index + (HasHead(zone) ? 1 : 0));

    private void Place(JsonTable zone, IEnumerable<string> ids, Func<int, int> lineOf)
    {
        if (Circles.ContainsKey(zone["circle"].ToText()))
        {
            foreach (var (index, id) in ids.Index())
            {
                Words[id] = HeadOf(zone["circle"].ToText()).Below(lineOf(index));
            }
        }
    }

    private IEnumerable<string> Problems()
    {
        var namedCircles = Zones.Select(zone => zone["circle"].ToText())
            .Concat(Tables("arrows").SelectMany(arrow => DeductionBoard.Names(arrow, "haveCircle")));
        return
        [
            .. Words.Keys.Where(id => !_keywords.Is(id)).Select(id => $"the board names \"{id}\", which is not a keyword"),
            .. namedCircles.Where(circle => !Circles.ContainsKey(circle))
                .Select(circle => $"the circle \"{circle}\" has no place on the page"),
            .. Circles.Where(circle => !HasRoom(circle.Key, circle.Value))
                .Select(circle => $"the circle \"{circle.Key}\" has too many words"),
            .. Zones.Where(zone => Ids(zone, "selectableWords").Count() > MostOptions)
                .Select(zone => $"\"{zone["circle"]}\" offers too many answers"),
            .. Tables("images").Where(image => PictureOf(image) == null).Select(image => $"the layout has no picture \"{image["image"]}\""),
            .. LooseWords > MarginLines ? [$"more than {MarginLines} keywords are in no zone"] : Array.Empty<string>(),
        ];
    }

    /// <summary>The drawing for an entry of "images", and the circle in whose corner it stands.</summary>
    internal (Sprite Sprite, Rect Circle)? PictureOf(JsonTable image) =>
        Options.Table("pictures")?.Table(image["image"].ToText()) is { } picture
        && Sprite.TryLoad(picture["sprite"].ToText()) is { } sprite
        && Circles.TryGetValue(picture["circle"].ToText(), out var circle)
            ? (sprite, circle)
            : null;

    private bool HasRoom(string name, Rect box) =>
        box.Min.Y >= Sheet.Min.Y && !Circles.Any(other => other.Key != name && other.Value.Overlaps(box));

    /// <summary>A stretch of one ruled line.</summary>
    internal readonly record struct Line(Vector2 Center, float Width)
    {
        public Line Below(int lines) => this with { Center = Center - new Vector2(0, lines * LineHeight) };
    }
}
