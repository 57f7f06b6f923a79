/*
 * Puts the spoken line of the selected story camera on two text controllers, the caption and its
 * shadow, and moves both to the speaker. addText fills both texts, passes the clickable words on,
 * then places the pair from SpeechPoint and, unless left-aligned, KeepInsideView. Only the front
 * caption is measured and supplies words; the shadow gets the same text and place. The clearText
 * pair empties the texts and parks both captions at FarAway.
 */
namespace Onlooker.Game;

// The spoken line of a scene, shown above its speaker in the monitor's main view.
public sealed partial class main
{
    private const float PixelsPerSceneUnit = 100;

    private static TextController[] Captions => [instance.Monitor.textCamera, instance.Monitor.textCameraShadow];

    /// <summary>Shows the line if the story camera <paramref name="go"/> is the one in the main view, and says whether it did.</summary>
    public static bool addText(string text, SceneObject go, string who, string pivot = "middle")
    {
        // An active chat also refuses the line, so a false result doesn't by itself mean that
        // another camera is selected.
        if (go != selectedCamera || instance.chatControllerComponent.actives > 0)
        {
            return false;
        }

        var isLeft = pivot == "left";
        foreach (var caption in Captions)
        {
            var renderer = caption.Get<TextRenderer>();
            (renderer.Pivot, renderer.Align) = isLeft ? (new Vector2(0, 0.5f), TextAlign.Left) : (new Vector2(0.5f), TextAlign.Center);
            // The camera's parent must exist and carry a storyController, or this throws.
            caption.setText(text, go.Parent!.Get<storyController>());
        }

        var front = instance.Monitor.textCamera;
        if (IsMonitorInFront())
        {
            instance.safetyNetComponent.addWords(front.clickableWords, front.clickableWordsArray);
            instance.tutorialComponent.addWords(front.clickableWords, front.clickableWordsArray);
        }

        // Without a child of that name the text is still set and the result is still true, but the
        // captions stay where they were.
        if (go.Child(who) is { } speaker)
        {
            // Measured after setText, so that the size is that of the new line and not of the
            // previous one.
            var halfSize = front.Get<TextRenderer>().LocalBounds.Size / 2;
            // Both pivots are at mid-height, so raising the caption by half its height puts its
            // lower edge at the speech point.
            var place = SpeechPoint(speaker) + new Vector2(go.TryGet<cameraPan>()?.getPan() ?? 0, halfSize.Y);
            place = isLeft ? place : KeepInsideView(place, halfSize);
            Array.ForEach(Captions, caption => caption.Object.MoveLocalTo(place.X, place.Y));
        }

        return true;
    }

    public static void clearText()
    {
        instance.Monitor.textCamera.CurrentSetTextData = null;
        foreach (var caption in Captions)
        {
            caption.Get<TextRenderer>().Text = "";
            caption.Object.X = FarAway;
        }
    }

    /// <summary>Hides the caption if it is that story camera's.</summary>
    public static void clearText(SceneObject go)
    {
        if (go == selectedCamera)
        {
            instance.Monitor.textCamera.empty();
            clearText();
        }
    }

    /// <summary>The point just above a speaker's head, in picture pixels from the picture's centre.</summary>
    public static Vector2 SpeechPoint(SceneObject speaker)
    {
        // An active "fullPosition" decides both coordinates alone; an inactive one is ignored, as
        // is an inactive "textPosition" below.
        if (speaker.Child("fullPosition") is { IsActive: true } exact)
        {
            return speaker.Parent!.WorldToLocal(exact.Position).AsVector2() * PixelsPerSceneUnit;
        }

        var point = speaker.LocalPosition.AsVector2() * PixelsPerSceneUnit;
        var aside = speaker.Child("textPosition") is { IsActive: true } marker ? marker : null;
        var pieces = speaker.Children.Where(child => child.Has<SpriteRenderer>()).ToList();
        // A speaker without sprite children uses its own sprite's top, or 0 without a sprite.
        // Otherwise the children's tops are added up, so 80 and 40 give 120, unless a
        // "textPosition" marker is active: then nothing is added, and the marker supplies X.
        var height = pieces.Count == 0 ? HeightAbovePivot(speaker) : aside == null ? pieces.Sum(HeightAbovePivot) : 0;
        return new Vector2(aside?.LocalX * PixelsPerSceneUnit ?? point.X, point.Y + height);

        static float HeightAbovePivot(SceneObject drawn) => drawn.TryGet<SpriteRenderer>()?.Sprite?.Bounds.Max.Y ?? 0;
    }

    /// <summary>
    /// Clamps the caption's centre so that its edges stay between the two corner markers. With the
    /// left at -300, the right at 300 and a half width of 50, an x of 290 becomes 250. The later
    /// bound wins when the caption is too big: the top for y, the right for x.
    /// </summary>
    private static Vector2 KeepInsideView(Vector2 place, Vector2 halfSize)
    {
        var monitor = instance.Monitor;
        var (topLeft, bottomRight) = (monitor.textCameraTopLeft.LocalPosition, monitor.textCameraBottomRight.LocalPosition);
        var y = Math.Min(Math.Max(place.Y, bottomRight.Y + halfSize.Y), topLeft.Y - halfSize.Y);
        var x = Math.Min(Math.Max(place.X, topLeft.X + halfSize.X), bottomRight.X - halfSize.X);
        // This last cap applies to the caption's centre, not to its upper edge.
        return new Vector2(x, Math.Min(y, monitor.maxTopText.LocalY));
    }
}
