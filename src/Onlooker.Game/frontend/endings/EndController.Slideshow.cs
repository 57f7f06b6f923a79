/*
 * Shows the chosen ending as a row of pictures, of which one is visible at a time. A call to end
 * builds the frames and dots at once, then BringIn hides the flat behind the curtain, moves the
 * slideshow into view and pops in the dots. Dots and swipes both go through Choose, which checks
 * the position before showFrame changes the picture, the dots and the text. The way out appears on
 * the first such choice, or at once when there is nothing to browse. It leads either straight to
 * the title or first through ShowClosingText.
 */
namespace Onlooker.Game;

// The slideshow: a row of pictures with texts, chosen by "endings.json", which the player browses by dots or swipes.
public sealed partial class EndController
{
    private const int MissionPointsOfAnInvolvedPlayer = 4;
    private const int LoreFrames = 4;

    public float OffsetDots = 30;

    /// <summary>
    /// A dot's index here, its position field and the index of its picture under "endingContainer"
    /// must agree, since showFrame uses one number for them. AddFrame adds picture and dot together
    /// to keep it so.
    /// </summary>
    private readonly List<endButton> endButtons = [];
    private JsonTable _frames = [];
    /// <summary>
    /// The frame on screen, from which swipes step; -1 until a first one is shown.
    /// </summary>
    private int lastSelected = -1;

    /// <summary>The slideshow is being brought in.</summary>
    private bool showEnd;

    /// <summary>The three endings of the last day have a closing text after their pictures.</summary>
    private bool HasClosingText => selectedEnd is "finalMalo" or "finalRegular" or "finalBueno";

    /// <summary>Starts the slideshow of an ending. While one is being brought in, another waits for nothing and is refused.</summary>
    public void end(string end)
    {
        moveScreen.HideExitButton(true);
        if (showEnd)
        {
            return;
        }

        // Removing an absent handler does nothing, so removing before adding leaves one
        // subscription however often an ending is started.
        if (SwipeDetector.Instance is { } swipes)
        {
            swipes.OnSwippedRight -= OnSwippedRight;
            swipes.OnSwippedLeft -= OnSwippedLeft;
            swipes.OnSwippedRight += OnSwippedRight;
            swipes.OnSwippedLeft += OnSwippedLeft;
        }

        endButtons.Clear();
        main.endingGame = true;
        Array.ForEach(["Summary", "endingBackShowEndText", "endingBack", "endingBackText"], name => main.Require(name).SetActive(false));
        if (main.pointsMission >= MissionPointsOfAnInvolvedPlayer)
        {
            main.instance.setVar("empty_altaImplicacion", true);
        }

        main.instance.mouse.SetActive(false);
        SilenceFlat();
        (selectedEnd, showEnd) = (end, true);
        main.Discard(main.Require("endingContainer"));
        main.Discard(main.Require("endingContainerButtons"));
        // Needs selectedEnd to be set already, both to find the order of frames and to decide
        // which way out to offer.
        BuildSlideshow(main.ReadTable("endings.json"));
        // Stops this component's earlier routines, such as a pre-ending, before the slideshow
        // starts its own.
        StopRoutines();
        StartRoutine(BringIn());
    }

    /// <summary>Puts a frame on screen at the player's wish, and from then on offers the way out.</summary>
    public void Choose(int position)
    {
        // Swipes pass their neighbour unchecked: a swipe right on frame 0 asks for -1, and one
        // left on the last frame asks for Count. Both are ignored here.
        if (position >= 0 && position < endButtons.Count)
        {
            OfferWayOut();
            showFrame(position);
        }
    }

    public void showEndingText() => StartRoutine(ShowClosingText());

    /// <summary>
    /// The detector is reached through a shared instance, so the handlers are taken off lest it
    /// call a destroyed controller.
    /// </summary>
    protected override void OnDestroy()
    {
        SwipeDetector.Instance?.OnSwippedRight -= OnSwippedRight;
        SwipeDetector.Instance?.OnSwippedLeft -= OnSwippedLeft;
    }

    private void OnSwippedRight() => Choose(lastSelected - 1);

    private void OnSwippedLeft() => Choose(lastSelected + 1);

    private static void SilenceFlat()
    {
        foreach (var source in Scene.FindAll<SoundSource>().Where(source => !MusicController.FadedAtTheEnd.Contains(source.Name)))
        {
            source.Stop();
        }

        main.Get<MusicController>("music").stopSounds();
    }

    private void BuildSlideshow(JsonTable endData)
    {
        _frames = endData.Table("frames") ?? [];
        var order = main.instance.processConditions(endData.Table("orders")?.List(selectedEnd!), main.instance.GenericStory) ?? [];
        foreach (var id in order.Tables.Select(entry => entry.LikeString("id") ?? ""))
        {
            var isStory = id is "camara" or "finalCamara";
            // Some entries in the order are placeholders. A "camara" entry becomes a story ending
            // drawn at random and a "lore" entry the next lore frame, while any other id names its
            // frame directly. With no story endings left the result is null and the entry is
            // skipped.
            if ((isStory ? TakeStoryEnding() : id is "lore" or "finalLore" ? NextLoreFrame() : id) is { } frame)
            {
                AddFrame(frame, isStory);
            }
        }

        // Shifts the row left to centre it around the origin. Five dots 30 apart give -60, so they
        // stand from -60 to 60. The division is a whole one, so four dots also give -60 and stand
        // from -60 to 30.
        main.Require("endingContainerButtons").LocalX = -(endButtons.Count / 2) * OffsetDots;
        if (endButtons.Count > 0)
        {
            showFrame(0);
        }

        // With one frame or none the player has nothing to choose, so Choose cannot be relied on
        // to offer the way out.
        if (endButtons.Count <= 1)
        {
            OfferWayOut();
        }
    }

    /// <summary>
    /// Draws without putting back, so two placeholders in one order never show the same story
    /// ending.
    /// </summary>
    private string? TakeStoryEnding()
    {
        var drawn = ends.Count == 0 ? null : Rng.Pick(ends);
        ends.Remove(drawn!);
        return drawn;
    }

    /// <summary>The lore is told a frame at a time, from one play to the next.</summary>
    private static string NextLoreFrame()
    {
        // A stored 0 to 3 moves on by one, and anything else starts again at 1: after 3 comes 4,
        // and after 4 comes 1. The number is stored when the slideshow is built, whether or not
        // the player reaches the frame.
        var number = Preferences.GetInt("finalLore") is >= 0 and < LoreFrames and var last ? last + 1 : 1;
        Preferences.Set("finalLore", number);
        return $"finalLore{number}";
    }

    private void AddFrame(string id, bool isStory)
    {
        // Both lookups come before any copying, so a frame without data or picture leaves neither
        // a screen nor a dot behind and the numbering stays unbroken.
        if (_frames.Table(id) is not { } frame || main.loadImage("endingsImg/" + frame["image"].ToText()) is not { } picture)
        {
            Log.Error("imagen de final no encontrada " + id);
            return;
        }

        var screen = Copy("endingContainerTpl", "endingContainer").Get<SpriteRenderer>();
        (screen.Sprite, screen.Alpha) = (picture, 0);
        var dot = Copy(isStory ? "endingContainerButtonTplStory" : "endingContainerButtonTpl", "endingContainerButtons").Get<endButton>();
        (dot.id, dot.position) = (id, endButtons.Count);
        dot.Object.LocalX = endButtons.Count * OffsetDots;
        endButtons.Add(dot);

        static SceneObject Copy(string template, string container)
        {
            var copy = main.Require(template).Clone(main.Require(container));
            (copy.Name, copy.LocalPosition) = ("endingScreen", Vector3.Zero);
            return copy;
        }
    }

    /// <summary>A story's frame is named after the story, with a final "1" or "2".</summary>
    private void showFrame(int position)
    {
        lastSelected = position;
        foreach (var dot in endButtons)
        {
            // Setting this also changes the dot's sprite, through the property's setter.
            dot.IsSelected = dot.position == position;
            main.Require("endingContainer").Children[dot.position].Get<Renderer>().Alpha = dot.IsSelected ? 1 : 0;
        }

        var id = endButtons[position].id;
        // Only a last "1" or "2" is cut off, so "abc2" looks for the story "abc" while "abc3" is
        // looked up whole. An id that matches no story uses the generic one.
        var story = main.instance.getStory(id is [.., '1' or '2'] ? id[..^1] : id) ?? main.instance.GenericStory;
        main.Get<TextController>("endingTextEnd").setText(_frames.Table(id)!.LikeString("text") ?? "", story);
    }

    private void OfferWayOut()
    {
        main.Require(HasClosingText ? "endingBackShowEndText" : "endingBack").SetActive(true);
        main.Require("endingBackText").SetActive(true);
    }

    private IEnumerable<Wait> BringIn()
    {
        Curtain.toBlack("");
        Curtain.Object.MoveTo(0, 0);
        // The view is reset and the slideshow moved in only behind a fully black curtain, so the
        // player does not see the jump.
        yield return Wait.Until(() => Curtain.getAlphaState() >= 1);

        main.Get<MusicController>("music").startEndMusic(selectedEnd!);
        RestoreSight();
        Object.MoveTo(0, 0);
        Curtain.toWhite();
        yield return Wait.Until(() => Curtain.getAlphaState() <= 0);
        // From here end accepts another ending; until the curtain has cleared it refuses.
        showEnd = false;
        yield return Tween.Through(main.Get<Animator>("endingBgFundido"), "toWhite");
        main.instance.mouse.SetActive(true);
        foreach (var dot in endButtons)
        {
            // Each wait is half of a dot's third of a second, so the next dot starts a sixth of a
            // second later, while this one is still springing.
            yield return dot.PopIn();
        }
    }

    /// <summary>Whoever fell asleep or collapsed into the ending must not see it blurred and askew.</summary>
    private static void RestoreSight()
    {
        main.Get<TiredEffectManager>("parpados").stop();
        main.Require("hungryGameOver").Y = main.FarAway;
        main.instance.Object.MoveTo(0, 0);
        main.instance.Object.Turn = 0;
        main.Get<mixerController>("sounds").disableCutoff();
    }

    /// <summary>
    /// Follows the pictures in the three last-day endings. SendMailman has put the closing text
    /// into "endingText2" beforehand, so this only fades it in, waits for a tap and fades it out.
    /// </summary>
    private static IEnumerable<Wait> ShowClosingText()
    {
        Array.ForEach(["endingBackShowEndText", "endingBackText", "endingContainerButtons"], name => main.Require(name).SetActive(false));
        main.instance.mouse.SetActive(false);
        main.Get<Animator>("endingBgFundido").Play("toBlack");
        yield return Wait.RealSeconds(2);
        // The doubled value reaches 1 after one of the two seconds, which leaves the header alone
        // on screen for another second before the text joins it.
        yield return Tween.Real(2, t => Tween.SetAlpha(2 * t, "endingTextHeader2"));

        main.playSound("glimbosFinalSonido");
        yield return Tween.Real(1, t => Tween.SetAlpha(t, "endingText2"));
        yield return Wait.Until(InputHelper.GetTapDown);
        yield return Tween.Real(1, t => Tween.SetAlpha(1 - t, "endingText2", "endingTextHeader2"));

        main.Require("endingBack").SetActive(true);
        // Leaves as if the player had tapped the button: the music fades and the title scene
        // loads.
        main.Get<endButtonBack>("endingBack").click();
    }
}
