using System.Xml.Linq;
using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>A piece of a sprite that clips can move. Its pivot is in the sheet's coordinates.</summary>
internal sealed record SpritePart(string Name, int Parent, Vector2? Pivot, bool StartsHidden);

/// <summary>A run of shapes that are drawn together. It belongs to a part, or with -1 to the sprite itself.</summary>
internal sealed class SpriteLayer
{
    /// <summary>Layers whose shapes nobody has asked for yet.</summary>
    private static readonly List<SpriteLayer> Unrecorded = [];

    private readonly Func<SKPicture> _record;

    public SpriteLayer(Func<SKPicture> record, int part)
    {
        (_record, Part) = (record, part);
        Unrecorded.Add(this);
    }

    public int Part { get; }

    public SKPicture Picture => field ??= _record();

    public SKRect Bounds => Picture.CullRect;

    /// <summary>
    /// Records the shapes of the layers loaded since the last time, on several threads. Reading an SVG is slow, and a camera
    /// that is first looked at would otherwise read dozens of them one after another.
    /// </summary>
    public static void RecordLoaded()
    {
        Workers.Run(Unrecorded.Count, i => _ = Unrecorded[i].Picture);
        Unrecorded.Clear();
    }
}

/// <summary>A picture with a pivot: a whole SVG file, or with "sheet#id" one element of it. Measured in picture pixels.</summary>
public sealed class Sprite : Asset
{
    private readonly Vector2 _sheetPivot;
    private Vector2? _pivot;
    private SKRect? _frame;

    private Sprite(string name) : base(name)
    {
        var (sheet, element) = Locate(name);
        var cut = element ?? throw new ContentException($"the picture {sheet.Name} has no element \"{name.Split('#')[1]}\"");
        _sheetPivot = SvgSheet.PivotOf(sheet.Root) ?? new Vector2(sheet.Frame.MidX, sheet.Frame.MidY);
        _pivot = SvgSheet.PivotOf(cut);
        _frame = cut == sheet.Root ? sheet.Frame : sheet.ClipOf(cut);
        Border = SvgSheet.Numbers(cut, "data-border") is [var left, var top, var right, var bottom]
            ? new(left, top, right, bottom)
            : default;
        if (cut == sheet.Root || HoldsParts(cut))
        {
            Split(sheet, cut, part: -1);
        }
        else
        {
            AddLayer(sheet, [cut], part: -1);
        }
    }

    private Sprite(Texture texture, Vector2 pivot) : base("texture")
    {
        _frame = SKRect.Create(texture.Width, texture.Height);
        _pivot = _sheetPivot = new Vector2(pivot.X * texture.Width, (1 - pivot.Y) * texture.Height);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(Frame).DrawImage(texture.Copy(), 0, 0, Brush.Smooth);
        var picture = recorder.EndRecording();
        Layers.Add(new SpriteLayer(() => picture, part: -1));
    }

    /// <summary>The picture's box, with the pivot at the origin and y up.</summary>
    public Rect Bounds => new(new(Frame.Left - Pivot.X, Pivot.Y - Frame.Bottom), new(Frame.Right - Pivot.X, Pivot.Y - Frame.Top));

    /// <summary>Where the pivot is drawn, from the sheet's own pivot, with y up.</summary>
    public Vector2 PlaceOnSheet => new(Pivot.X - _sheetPivot.X, _sheetPivot.Y - Pivot.Y);

    internal List<SpriteLayer> Layers { get; } = [];

    internal List<SpritePart> Parts { get; } = [];

    /// <summary>The widths of the edges that nine-slicing does not stretch.</summary>
    internal SKRect Border { get; }

    /// <summary>The picture's box on the sheet.</summary>
    internal SKRect Frame => _frame ??= BoundsOf(Layers.Where(layer => !StartsHidden(layer.Part)));

    internal Vector2 Pivot => _pivot ??= new Vector2(Frame.MidX, Frame.MidY);

    public static Sprite Load(string path) => Cached(path, name => new Sprite(name));

    public static Sprite? TryLoad(string path) =>
        Resources.Locate(ResourceKind.Picture, path.Split('#')[0]) != null && Locate(path).Element != null ? Load(path) : null;

    /// <summary>A sprite of what the texture holds now. <paramref name="pivot"/> runs from (0, 0), bottom left, to (1, 1).</summary>
    public static Sprite From(Texture texture, Vector2 pivot) => new(texture, pivot);

    internal Vector2 PivotOfPart(int index) => Parts[index].Pivot ?? PivotAtCenter(index);

    private static (SvgSheet Sheet, XElement? Element) Locate(string path)
    {
        var pieces = path.Split('#');
        var sheet = SvgSheet.Load(pieces[0]);
        return (sheet, pieces.Length == 1 ? sheet.Root : sheet.Find(pieces[1]));
    }

    private static bool HoldsParts(XElement element) => element.Descendants().Attributes("data-part").Any();

    private static bool IsHidden(XElement element) => (string?)element.Attribute("display") == "none";

    private static SKRect BoundsOf(IEnumerable<SpriteLayer> layers) =>
        layers.Select(layer => layer.Bounds).Where(box => !box.IsEmpty).DefaultIfEmpty().Aggregate(SKRect.Union);

    private bool StartsHidden(int part) => part >= 0 && (Parts[part].StartsHidden || StartsHidden(Parts[part].Parent));

    /// <summary>Cuts a group into layers at the edges of the parts inside it, keeping the order of drawing.</summary>
    private void Split(SvgSheet sheet, XElement group, int part)
    {
        var run = new List<XElement>();
        foreach (var child in group.Elements().Where(child => child.Name.LocalName is not ("defs" or "style")))
        {
            var partName = (string?)child.Attribute("data-part");
            if (partName == null && (IsHidden(child) || !HoldsParts(child)))
            {
                run.AddRange(IsHidden(child) ? [] : [child]);
                continue;
            }

            AddLayer(sheet, run, part);
            run = [];
            var owner = partName == null ? part : AddPart(partName, child, part);
            if (HoldsParts(child))
            {
                Split(sheet, child, owner);
            }
            else
            {
                AddLayer(sheet, [child], owner);
            }
        }

        AddLayer(sheet, run, part);
    }

    private int AddPart(string name, XElement element, int parent)
    {
        Parts.Add(new SpritePart(name, parent, SvgSheet.PivotOf(element), IsHidden(element)));
        return Parts.Count - 1;
    }

    private void AddLayer(SvgSheet sheet, List<XElement> shapes, int part)
    {
        if (shapes.Count > 0)
        {
            Layers.Add(new SpriteLayer(() => sheet.Record(shapes), part));
        }
    }

    private Vector2 PivotAtCenter(int part)
    {
        var bounds = BoundsOf(Layers.Where(layer => layer.Part == part));
        var center = new Vector2(bounds.MidX, bounds.MidY);
        Parts[part] = Parts[part] with { Pivot = center };
        return center;
    }
}
