namespace Onlooker.Game;

/// <summary>
/// Where everything stands on a story's page, worked out from its "diaryConfig" and the optional "layout" table in it.
/// Zones fill rows to the right of the margin, on the paper's ruled lines; words of no zone go into the margin.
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

    public DiaryPageLayout(JsonTable storyData)
    {
        _keywords = storyData.Table("keywords") ?? [];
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
        foreach (var (column, circle) in circles.Index())
        {
            var middle = Sheet.Min.X - Gutter / 2 + (column + 0.5f) * pitch;
            var height = HeadDrop + Math.Max(0, LinesOf(circle) - 1) * LineHeight + Foot;
            Circles[circle] = new Rect(new(middle - width / 2, top - height), new(middle + width / 2, top));
        }
    }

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
