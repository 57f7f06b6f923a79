using SkiaSharp;

namespace Onlooker.Engine;

/// <summary>
/// An orthographic view of the world. The first enabled camera without a target is the main one and fills the window;
/// an enabled camera with a target renders into it every frame, a disabled one when it is asked to.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>A camera that is not drawn now is made ready once in so many screens.</summary>
    private const int ScreensPerReadying = 4;

    private static readonly List<Camera> Running = [];
    private static readonly List<Camera> All = [];
    private static int s_screens;
    private static int s_nextToReady;

    private readonly List<DrawItem> _items = [];
    private readonly SKPictureRecorder _recorder = new();
    private readonly List<WantedPixels> _wanted = [];
    private bool _isAddingWanted;
    private int _drawnOnScreen;

    public static Camera? Main => Running.Find(camera => camera.Target == null);

    /// <summary>Half the height of what it sees, in world units.</summary>
    public float HalfHeight { get; set; } = 135;

    public int CullingMask { get; set; } = Layers.All;

    public Color Background { get; set; } = Color.Black;

    public Texture? Target { get; set; }

    /// <summary>Renders into <see cref="Target"/>.</summary>
    public void Render() => Target?.PendingCamera = this;

    /// <summary>The world point, at the camera's depth, under a virtual screen position.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var fromCenter = (screenPoint - ScreenCenter) * (HalfHeight / ScreenCenter.Y);
        return new Vector3(Vector2.Transform(fromCenter, Roll(1)) + Object.Position.AsVector2(), Object.Z);
    }

    public Vector2 WorldToScreen(Vector2 worldPoint) =>
        Vector2.Transform(worldPoint - Object.Position.AsVector2(), Roll(-1)) * (ScreenCenter.Y / HalfHeight) + ScreenCenter;

    /// <summary>
    /// Records the drawing first, which also settles whatever it draws (pictures, text, other cameras), and then plays the
    /// recording on several threads at once.
    /// </summary>
    internal void DrawInto(Texture texture)
    {
        _drawnOnScreen = s_screens;
        var canvas = _recorder.BeginRecording(SKRect.Create(texture.Width, texture.Height));
        var view = ViewInto(texture, canvas);
        GatherItems(view);
        PrepareRasters(view);

        canvas.Clear(Background.ToSkia());
        foreach (var item in _items)
        {
            Draw(item, view);
        }

        using (var recording = _recorder.EndRecording())
        {
            texture.Play(recording);
        }

        for (var i = 0; i < Object.Components.Count; i++)
        {
            (Object.Components[i] as PictureEffect)?.ApplyIfEnabled(texture);
        }

        texture.Version++;
    }

    /// <summary>
    /// Makes the pixels ready, a camera at a time, that cameras will want which are not drawn now, so that opening a view of them
    /// finds them made. They are kept as if they had been drawn.
    /// </summary>
    internal static void ReadyUndrawn()
    {
        var screen = s_screens++;
        if (screen % ScreensPerReadying != 0)
        {
            return;
        }

        for (var tries = 0; tries < All.Count; tries++)
        {
            s_nextToReady = (s_nextToReady + 1) % All.Count;
            var camera = All[s_nextToReady];
            if (camera.Target is { } target && camera._drawnOnScreen != screen && camera.Object.IsActive)
            {
                var view = camera.ViewInto(target, canvas: null);
                camera.GatherItems(view);
                camera.PrepareRasters(view, isAhead: true);
                return;
            }
        }
    }

    protected override void OnCreate() => All.Add(this);

    protected override void OnDestroy()
    {
        All.Remove(this);
        _recorder.Dispose();
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    protected override void OnLateUpdate() => Render();

    private static Vector2 ScreenCenter => new Vector2(Display.Virtual.Width, Display.Virtual.Height) / 2;

    private Matrix3x2 Roll(int sign) => Matrix3x2.CreateRotation(sign * float.DegreesToRadians(Object.Turn));

    private void Gather(IReadOnlyList<SceneObject> objects, in View view, Rect? clip)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var each = objects[i];
            if (!each.IsActive)
            {
                continue;
            }

            var ownClip = each.ClippedBy is { IsRunning: true } outside ? outside.Narrow(clip) : clip;
            var childClip = ownClip;
            for (var c = 0; c < each.Components.Count; c++)
            {
                switch (each.Components[c])
                {
                    case Renderer { Enabled: true, IsClear: false } renderer when Sees(renderer, view):
                        _items.Add(new DrawItem(renderer, each.Z, _items.Count, ownClip));
                        break;
                    case Mask { Enabled: true } mask:
                        childClip = mask.Narrow(ownClip);
                        break;
                }
            }

            Gather(each.Children, view, childClip);
        }
    }

    private View ViewInto(Texture texture, SKCanvas? canvas) =>
        new(texture, canvas, Object.Position.AsVector2(), texture.Height / (2 * HalfHeight), Roll(-1));

    private void GatherItems(in View view)
    {
        _items.Clear();
        Gather(Scene.RootList, view, clip: null);
        _items.Sort((a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));
    }

    private void PrepareRasters(in View view, bool isAhead = false)
    {
        _wanted.Clear();
        AddWanted(view, _wanted);
        RasterCache.Prepare(_wanted, isAhead);
    }

    /// <summary>
    /// Adds the pixels that the items will ask for, and those that the cameras will ask for whose pictures they show, so that a
    /// screen full of camera pictures has them made in one go. A camera's picture may come in sketched, since it is small or opens
    /// behind static; the screen's own pictures come whole.
    /// </summary>
    private void AddWanted(in View view, List<WantedPixels> wanted)
    {
        _isAddingWanted = true;
        foreach (var item in _items)
        {
            switch (item.Renderer)
            {
                case SpriteRenderer sprite:
                    sprite.AddWanted(view.From(sprite.Object), wanted, maySketch: Target != null);
                    break;
                case TextureRenderer { Texture: { } texture } when texture.PendingCamera.OrNull() is { _isAddingWanted: false } shown:
                    var shownView = shown.ViewInto(texture, canvas: null);
                    shown.GatherItems(shownView);
                    shown.AddWanted(shownView, wanted);
                    break;
            }
        }

        _isAddingWanted = false;
    }

    private bool Sees(Renderer renderer, in View view) =>
        Layers.Includes(CullingMask, renderer.Object.Layer) && renderer.MayShowIn(view);

    private static void Draw(DrawItem item, in View view)
    {
        var canvas = view.Canvas;
        var saved = canvas.Save();
        try
        {
            if (item.Clip is { } clip)
            {
                canvas.ClipRect(clip.Width > 0 && clip.Height > 0 ? clip.Transformed(view.FromWorld).ToPixels() : SKRect.Empty);
            }

            item.Renderer.Draw(view, view.From(item.Renderer.Object));
        }
        catch (Exception fault)
        {
            item.Renderer.Enabled = false;
            Log.Exception(fault, $"{item.Renderer.Object.Path}: drawing");
        }

        canvas.RestoreToCount(saved);
    }

    private readonly record struct DrawItem(Renderer Renderer, float Depth, int Order, Rect? Clip);
}
