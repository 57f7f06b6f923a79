/*
 * Loads an SVG document, indexes its elements by id, and cuts groups of siblings out of it as Skia
 * pictures. Record has Extract build a small standalone SVG around the chosen elements, with
 * copies of their ancestors and whatever Referenced finds they point to, then replays the parsed
 * result in sheet coordinates. PivotOf and ClipOf answer geometric questions without rendering, by
 * running points and boxes through the transform attributes from the element out to the root. The
 * id index is filled in the constructor and only read afterwards.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Onlooker.Engine;

/// <summary>An SVG file, from which sprites and their parts are cut.</summary>
internal sealed partial class SvgSheet : Asset
{
    /// <summary>How far outside the sheet an element that is cut out may lie.</summary>
    private const int Margin = 2048;

    private readonly Dictionary<string, XElement> _byId = [];

    private SvgSheet(string name) : base(name)
    {
        Root = XDocument.Load(Resources.Require(ResourceKind.Picture, name)).Root!;
        Frame = Numbers(Root, "viewBox") is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : throw new ContentException("the picture has no viewBox");
        // Descendants leaves out the root, so Find can't return the root by its id.
        foreach (var id in Root.Descendants().Attributes("id"))
        {
            if (!_byId.TryAdd(id.Value, id.Parent!))
            {
                throw new ContentException($"the id \"{id.Value}\" is used twice");
            }
        }
    }

    public XElement Root { get; }

    public SKRect Frame { get; }

    public static SvgSheet Load(string path) => Cached(path, name => ContentException.Within(name, () => new SvgSheet(name)));

    public static float[] Numbers(XElement element, string attribute) => Numbers((string?)element.Attribute(attribute) ?? "");

    /// <summary>An element's "data-pivot" in the sheet's coordinates.</summary>
    public static Vector2? PivotOf(XElement element) => Numbers(element, "data-pivot") is [var x, var y]
        ? element.AncestorsAndSelf().Aggregate(new Vector2(x, y), (point, each) => Vector2.Transform(point, TransformOf(each)))
        : null;

    /// <summary>The rectangle that an element is clipped to, in the sheet's coordinates; null for any other clip, or none.</summary>
    public SKRect? ClipOf(XElement element)
    {
        // "url(#a)" splits into "url(", "a" and "", which the three-part pattern accepts. The
        // element found must have a rect as its sole child.
        if (((string?)element.Attribute("clip-path"))?.Split('#', ')') is not [_, var id, _]
            || Find(id)?.Elements().ToList() is not [{ Name.LocalName: "rect" } rect])
        {
            return null;
        }

        var corner = new Vector2(Side("x"), Side("y"));
        // AncestorsAndSelf starts at the element, so the innermost transform is applied first and
        // the root's last.
        var box = element.AncestorsAndSelf().Aggregate(
            new Rect(corner, corner + new Vector2(Side("width"), Side("height"))), (inner, each) => inner.Transformed(TransformOf(each)));
        return new SKRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);

        // A missing attribute yields no numbers and so counts as 0.
        float Side(string attribute) => Numbers(rect, attribute).FirstOrDefault();
    }

    public XElement? Find(string id) => _byId.GetValueOrDefault(id);

    /// <summary>Draws siblings as they stand on the sheet, whatever hides their ancestors. The picture's bounds are tight.</summary>
    public SKPicture Record(IReadOnlyList<XElement> siblings)
    {
        using var svg = new SKSvg();
        var picture = ContentException.Within(Name, () => svg.FromSvg(Extract(siblings).ToString(SaveOptions.DisableFormatting)));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(-Margin, -Margin, 4 * Margin, 4 * Margin), useRTree: true);
        // Extract's viewBox starts at -2048, so sheet point (10, 20) arrives at (2058, 2068); this
        // shift puts it back at (10, 20).
        canvas.Translate(-Margin, -Margin);
        picture?.Playback(canvas);
        return recorder.EndRecording();
    }

    /// <summary>
    /// The list must not be empty, and its elements must share a parent, as only the first one's
    /// ancestors are copied.
    /// </summary>
    private XElement Extract(IReadOnlyList<XElement> siblings)
    {
        var space = Root.Name.Namespace;
        // Elements that already have a parent are cloned when added, so the edits below leave the
        // sheet untouched.
        var content = new XElement(space + "g", siblings);
        // A single element is shown even if it is hidden itself; among several, each keeps its own
        // display.
        if (siblings.Count == 1)
        {
            content.Elements().Attributes("display").Remove();
        }

        // Ancestors come nearest first, so each pass wraps one level further out and keeps
        // inherited transforms and styles.
        foreach (var ancestor in siblings[0].Ancestors())
        {
            content = new XElement(space + "g", ancestor.Attributes().Where(IsInherited), content);
        }

        return new XElement(
            space + "svg",
            new XAttribute("width", 4 * Margin),
            new XAttribute("height", 4 * Margin),
            new XAttribute("viewBox", $"-{Margin} -{Margin} {4 * Margin} {4 * Margin}"),
            new XAttribute(XNamespace.Xmlns + "xlink", "http://www.w3.org/1999/xlink"),
            new XElement(space + "defs", Root.Descendants(space + "style"), Referenced(content)),
            content);

        // An ancestor's id must go, or Referenced would take this partial copy for the whole
        // element.
        static bool IsInherited(XAttribute attribute) =>
            !attribute.IsNamespaceDeclaration && attribute.Name.LocalName is not ("id" or "display" or "viewBox" or "width" or "height");
    }

    /// <summary>The gradients, patterns and other elements that <paramref name="content"/> needs and does not hold itself.</summary>
    private List<XElement> Referenced(XElement content)
    {
        var needed = new List<XElement>();
        var present = new HashSet<string>();
        Visit(content);
        return needed;

        void Visit(XElement element)
        {
            // Ids are noted before references are followed, so elements that refer to each other
            // don't recurse forever.
            present.UnionWith(element.DescendantsAndSelf().Attributes("id").Select(id => id.Value));
            // A colour such as "#ff0000" matches too, but drops out below unless an element has
            // that id.
            var ids = element.DescendantsAndSelf().Attributes().SelectMany(attribute => Reference().Matches(attribute.Value));
            foreach (var id in ids.Select(match => match.Groups[1].Value))
            {
                if (!present.Contains(id) && Find(id) is { } target)
                {
                    needed.Add(target);
                    Visit(target);
                }
            }
        }
    }

    /// <summary>
    /// The rightmost step acts first, as SVG demands: "translate(10) scale(2)" takes x = 1 to 2,
    /// then to 12.
    /// </summary>
    private static Matrix3x2 TransformOf(XElement element) => Transform().Matches((string?)element.Attribute("transform") ?? "")
        .Aggregate(Matrix3x2.Identity, (outer, match) => Step(match.Groups[1].Value, Numbers(match.Groups[2].Value)) * outer);

    /// <summary>
    /// Omitted values get SVG's defaults: no y shift, equal scales, rotation about the origin.
    /// Kinds not listed, such as skewX, leave points where they are.
    /// </summary>
    private static Matrix3x2 Step(string kind, float[] values) => (kind, values) switch
    {
        ("translate", _) => Matrix3x2.CreateTranslation(values[0], values.ElementAtOrDefault(1)),
        ("scale", _) => Matrix3x2.CreateScale(values[0], values[^1]),
        ("rotate", _) =>
            Matrix3x2.CreateRotation(float.DegreesToRadians(values[0]), new(values.ElementAtOrDefault(1), values.ElementAtOrDefault(2))),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
        _ => Matrix3x2.Identity,
    };

    private static float[] Numbers(string text) =>
        [.. Number().Matches(text).Select(match => float.Parse(match.Value, CultureInfo.InvariantCulture))];

    [GeneratedRegex(@"(?:^|url\()#([^)]+)")]
    private static partial Regex Reference();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Transform();

    /// <summary>
    /// Separators are optional: ".5-.25" gives 0.5 and -0.25.
    /// </summary>
    [GeneratedRegex(@"-?(\d+\.?\d*|\.\d+)")]
    private static partial Regex Number();
}
