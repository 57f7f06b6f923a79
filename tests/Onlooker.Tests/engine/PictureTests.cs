/*
 * Checks what reaches the screen and what the pointer hits, mostly by reading single pixels. The
 * constructor puts a camera into an empty game, whose picture of 480 by 270 then shows one unit
 * per pixel with the origin in the middle. Block places a piece of the engine/blocks sheet, a
 * smaller z being nearer, and PixelsAt draws the scene and reads colours at places given in units.
 */
namespace Onlooker.Tests;

/// <summary>Counts the pointer messages that its object gets.</summary>
public sealed class Touched : Component
{
    public List<string> Messages { get; } = [];

    protected override void OnPointerDown() => Messages.Add("down");

    protected override void OnPointerUp() => Messages.Add("up");

    protected override void OnPointerExit() => Messages.Add("exit");
}

public sealed class PictureTests : IDisposable
{
    private const uint Black = 0xff000000, Red = 0xffff0000, Green = 0xff00ff00, Blue = 0xff0000ff, White = 0xffffffff;

    private readonly Player _player = Player.Empty();

    public PictureTests() => new SceneObject("camera").Add<Camera>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheNearerSpriteCoversTheFartherWithItsTintFillAndMask()
    {
        // The near block is filled on its left half and shows within the mask, 5 units up and down
        // from the middle. So (-5, 0) is red, (5, 0) and (-5, 8) show the white block behind, and
        // (12, 0) lies beside both.
        var mask = new SceneObject().Add(new Mask { Size = new(40, 10) });
        var near = Block("white", z: -1, mask.Object);
        (near.Color, near.Fill) = (Color.Parse("red"), 0.5f);
        Block("white");

        Assert.Equal([Red, White, White, Black], PixelsAt(new(-5, 0), new(5, 0), new(-5, 8), new(12, 0)));
        Assert.Equal(new Vector2(20, 30), near.Sprite!.PlaceOnSheet);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-4)]
    public void ALargeHollowPictureIsDrawnWholeAlsoWhenMirrored(float width)
    {
        Block("frame").Object.LocalScale = new(width, 4, 1);

        // At scale 4 the frame is 200 wide with a hole of 160, which makes 40000 - 25600 = 14400
        // red pixels; a missing piece would lower the count.
        Assert.Equal(200 * 200 - 160 * 160, _player.Look(480, 270).Pixels.Count(Red));
    }

    [Fact]
    public void APictureBesideTheViewMakesNoPixelsAndOneThatReachesAPixelInIsDrawn()
    {
        var wall = Block("wall");
        (wall.Object.Position, wall.Object.LocalScale) = (new(300, 0, 0), new(5, 5, 1));
        _player.Look(480, 270);
        // At 300 the wall's left edge is at 250, outside the view that ends at 240, so nothing may
        // be rasterised for it. At 289 the edge is at 239, the last column.
        Assert.False(RasterCache.Holds(wall.Sprite!.Layers[0]));

        wall.Object.Position = new(289, 0, 0);
        Assert.Equal([White, Black], PixelsAt(new(239, 0), new(238, 0)));
    }

    [Fact]
    public void AClipMovesAPartAndKeepsCountingPastItsEnd()
    {
        var figure = Block("figure");
        var clips = System.Text.Json.Nodes.JsonNode.Parse(
            """{ "clips": { "nod": { "length": 1, "tracks": { "#head.dx": [0, 30] } }, "rest": {} } }""");
        var animator = figure.Object.Add(new Animator { Clips = ClipSet.From(clips!.AsObject()) });

        animator.Play("nod");
        // The clip is 1 second long, so after 2 the head rests at its final 30 while the
        // normalized time has gone on to 2. The clip rest has no tracks, which puts the head back.
        _player.Wait(2);
        Assert.Equal([Blue, Black, Green], PixelsAt(new(0, 10), new(0, 30), new(30, 30)));
        Assert.Equal(2, animator.NormalizedTime, 0.05f);

        animator.Play("rest");
        Assert.Equal([Green], PixelsAt(new Vector2(0, 30)));
    }

    [Fact]
    public void ACameraFarAwayRendersOnlyItsLayerIntoATexture()
    {
        var far = new SceneObject { Position = new(-10000, -10000, 0) };
        // The camera is disabled, so its picture comes from the explicit Render call. It shows 40
        // units on 40 pixels, which the renderer stretches to 80: 15 up on the screen is 7.5 up at
        // the camera. The figure is nearer but not on layer 13, so it stays out.
        var camera = far.Add(new Camera { Enabled = false, HalfHeight = 20, CullingMask = Layers.Mask(13), Target = new Texture(40, 40) });
        Block("white", parent: far).Object.Layer = 13;
        Block("figure", z: -1, far);
        new SceneObject().Add(new TextureRenderer { Texture = camera.Target, Size = new(80, 80) });

        camera.Render();

        Assert.Equal([White, Black], PixelsAt(new(0, 15), new(0, 30)));
    }

    [Fact]
    public void ScreensDrawnFrameAfterFrameMakeDoWithAnotherSizeForAWhileAndAPictureTakenAloneIsWhole()
    {
        var (wall, frame) = (Block("white").Object, Block("frame").Object);
        _player.Look(480, 270);
        (wall.Position, wall.LocalScale) = (new(-1300, 0, 0), new(120, 120, 1));
        (frame.Position, frame.LocalScale) = (new(700, 0, 0), new(30, 30, 1));

        // ToList runs the four frames right here; left lazy, they would be stepped after the whole
        // picture was taken. The first frame still makes do with drawings of another size, the
        // fourth no longer does.
        var onward = Enumerable.Range(0, 4).Select(_ =>
        {
            _player.Step();
            return _player.Look(480, 270).Pixels.ToArray();
        }).ToList();
        _player.Step(2);
        var whole = _player.Look(480, 270).Pixels.ToArray();

        Assert.NotEqual(whole, onward[0]);
        Assert.Equal(whole, onward[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureNeverSeenComesInThroughACameraAsASketchAndEndsUpSharpAlsoWhenTinted(bool isThroughACamera)
    {
        const uint DarkRed = 0xff7f0000;
        _player.Step(); // so that the pictures, drawn first in the next frame, are not taken for growing ones
        _player.Look(480, 270);
        RasterCache.DropUnused(); // what the other case left
        var far = new SceneObject { Position = new(-10000, -10000, 0) };
        // Both cases use the same screen coordinates: the far camera's target is shown at its own
        // size, and without that camera the blocks stand around the origin.
        var place = isThroughACamera ? far : null;
        if (isThroughACamera)
        {
            var camera = far.Add(new Camera { CullingMask = Layers.Mask(13), Target = new Texture(480, 270) });
            new SceneObject().Add(new TextureRenderer { Texture = camera.Target, Size = new(480, 270) });
        }

        var (slab, ring) = (Block("slab", parent: place).Object, Block("ring", parent: place));
        ring.Color = Color.Parse("#808080");
        (slab.Layer, slab.LocalPosition, slab.LocalScale) = (13, new(-1100, 0, 0), new(100, 100, 1));
        (ring.Object.Layer, ring.Object.LocalPosition, ring.Object.LocalScale) = (13, new(700, 0, 0), new(30, 30, 1));

        var onward = Enumerable.Range(0, 4).Select(_ =>
        {
            _player.Step();
            return _player.Look(480, 270).Pixels.ToArray();
        }).ToList();

        // The ring's hole begins 100 pixels right of the middle, and a sketch blurs that edge.
        uint[] HoleEdgeIn(uint[] screen) => [screen[135 * 480 + 339], screen[135 * 480 + 340]];
        // Seen directly, the first frame must already be sharp; through a camera it must still be
        // blurred.
        Assert.Equal(!isThroughACamera, HoleEdgeIn(onward[0]).SequenceEqual([DarkRed, Black]));
        Assert.Equal([DarkRed, Black], HoleEdgeIn(onward[^1]));
    }

    [Fact]
    public void OnlyTheNearestColliderHearsThePointerAndTheReleaseGoesToWhoeverTookThePress()
    {
        var (near, far) = (Block("white", z: -1), Block("white"));
        near.Enabled = false;
        var (nearHeard, farHeard) = (near.Object.Add<Touched>(), far.Object.Add<Touched>());
        near.Object.Add<BoxCollider>();
        far.Object.Add(new BoxCollider { Size = new(200, 200, 0) });

        // The drag ends at 60, off the near block but over the far collider, which reaches to 100.
        // The near one still gets the release, and its disabled renderer does not keep it from
        // hearing the pointer.
        _player.Drag(Vector2.Zero, new Vector2(60, 0));

        Assert.Equal(["down", "exit", "up"], nearHeard.Messages);
        Assert.Empty(farHeard.Messages);
    }

    [Fact]
    public void AClickWithinOneFrameIsStillAPressAndThenARelease()
    {
        // Both changes are posted before a frame runs. The release is held back for the second
        // frame, or the press would be lost.
        Input.PostKey(Key.PrimaryButton, isDown: true);
        Input.PostKey(Key.PrimaryButton, isDown: false);

        _player.Step();
        Assert.Equal(TouchPhase.Began, Input.Touch?.Phase);
        _player.Step();
        Assert.Equal(TouchPhase.Ended, Input.Touch?.Phase);
    }

    [Fact]
    public void TheTapesBandRollsByNowAndThenAndLeavesTheSparedRowsAlone()
    {
        var camera = new SceneObject("tape") { Position = new(500, 40, 0) }.Add(new Camera { Enabled = false, HalfHeight = 87 });
        // Jitter alone is on, so a changed row is a torn row. The camera shows heights -47 to 127
        // in 174 rows; the spared area from 40 upwards covers the top 87, and they stay whole
        // although it is narrower than the picture.
        var tape = camera.Object.Add(new TapeEffect { ScanLines = 0, Noise = 0, Bleed = 0, Jitter = 4 });
        tape.Spared.Add(new Rect(new(400, 40), new(600, 127)));
        var picture = new Texture(252, 174);
        var stripes = Enumerable.Range(0, picture.Width * picture.Height).Select(i => i % 2 == 0 ? Black : White).ToArray();
        var (touched, framesTorn, frames) = (new bool[picture.Height], 0, 0);

        // Fresh stripes in each round keep the damage from adding up. 72 seconds in steps of 0.1
        // make about 720 frames, of which at least one and at most a sixth may be torn.
        for (; Time.RealNow < 72; frames++)
        {
            stripes.CopyTo(picture.Pixels);
            tape.ApplyIfEnabled(picture);
            var torn = Enumerable.Range(0, picture.Height)
                .Where(y => !picture.Pixels.Slice(y * 252, 252).SequenceEqual(stripes.AsSpan(y * 252, 252))).ToList();
            torn.ForEach(y => touched[y] = true);
            framesTorn += torn.Count > 0 ? 1 : 0;
            Time.BeginFrame(0.1f);
        }

        Assert.DoesNotContain(true, touched[..86]);
        Assert.Contains(true, touched[90..]);
        Assert.InRange(framesTorn, 1, frames / 6);
    }

    private static SpriteRenderer Block(string id, float z = 0, SceneObject? parent = null) =>
        new SceneObject(id, parent) { LocalZ = z }.Add(new SpriteRenderer { Sprite = Sprite.Load("engine/blocks#" + id) });

    /// <summary>
    /// Screen rows run downwards, so y is turned round: (5, 8) is row 127, column 245. Places must
    /// lie within -240 to 239 across and -134 to 135 up.
    /// </summary>
    private uint[] PixelsAt(params Vector2[] places)
    {
        var screen = _player.Look(480, 270);
        return [.. places.Select(place => screen.Pixels[(135 - (int)place.Y) * 480 + 240 + (int)place.X])];
    }
}
