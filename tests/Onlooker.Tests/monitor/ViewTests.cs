/*
 * Drives the monitor screen as a player would and checks its large and small camera views, with
 * the cards, subtitles, stamps and effects that share the screen with them. The constructor starts
 * a game through the base class, which also supplies the Player that acts and the Monitor that is
 * read. A right click on a tile fills the small view and Watch fills the large one; Happen then
 * raises story events, and some frames must pass before the result is measured. Many checks
 * compare bounds, so they depend on where things are drawn.
 */
namespace Onlooker.Tests;

public sealed class ViewTests : MonitorGame
{
    private const string Mail = """{ "type": "addEmail", "id": "plain" }""";
    private const string Invitation = """{ "type": "setChat", "id": "gossip" }""";

    public ViewTests() => Begin(4);

    /// <summary>
    /// The search runs again at each use, so the list reflects the cards that exist at that moment.
    /// A card taken from it can be kept in a variable, but a count or a place must be asked for
    /// again after frames have passed.
    /// </summary>
    private static List<notificationInterface> Cards => main.Require("desktopNotification").GetAllBelow<notificationInterface>();

    /// <summary>
    /// The places come in the order of Cards, so comparing two of these lists also fails when two
    /// cards have traded places.
    /// </summary>
    private static List<Rect> CardPlaces() => [.. Cards.Select(card => card.Get<SpriteRenderer>().Bounds)];

    /// <summary>
    /// A half is null when its view holds no camera: (null, 1) means an empty large view with
    /// camera 1 in the small one.
    /// </summary>
    private static (int? Large, int? Small) Shown =>
        (Monitor.camsSelectedCam.getCurrentCamera()?.numberCamera, Monitor.camsSecondarySelectedCam.SelectedCamera?.numberCamera);

    [Fact]
    public void TheTwoViewsSwapAndNeverShowTheSameCamera()
    {
        Player.RightClick(Monitor.Tiles[1].Object);
        Player.Watch(2);
        Assert.Equal((2, 1), Shown);
        Player.Tap("camsSecondarySelectedCam");
        Assert.Equal((1, 2), Shown);
        // The swap has put camera 1 in the large view, so it alone of these three draws 1008 wide.
        // Camera 2 in the small view and camera 0 in neither draw at 252, a quarter of that.
        Assert.Equal([252, 1008, 252], Monitor.Tiles.Take(3).Select(tile => tile.Camera.Target!.Width));

        Player.Tap("camsSecondarySelectedCamClose");
        Player.Tap("swapViews");
        Assert.Equal((null, 1), Shown);
        // Camera 1 is in the small view at this point, so watching it has to empty that view;
        // otherwise both would show the same camera.
        Player.Watch(1);
        Assert.Equal((1, null), Shown);
    }

    [Fact]
    public void ALineSaidLowInTheViewLeavesTheSecondCamerasButtonInSight()
    {
        Player.Watch(0);
        var camera = main.selectedCamera!;
        camera.Child("crake")!.Child("fullPosition")!.LocalY = -40; // below his feet, at the bottom of the picture
        main.addText("Bread shrinks as it cools, they say, and the ovens here are always cooling down again.", camera, "crake");
        Player.Step();

        var line = Monitor.textCamera.Get<TextRenderer>().Bounds;
        Assert.False(line.Overlaps(main.Require("lockCamBuy").Get<SpriteRenderer>().Bounds), $"the line reaches down to {line.Min.Y}");
    }

    [Fact]
    public void AnItemIsOutlinedAndPickedOnAPanningCameraThatARebuildHasMoved()
    {
        // Buying a camera is what makes the monitor rebuild its tiles, so the purchase has to be
        // complete before camera 2 is watched.
        Player.SetMoney(100);
        Player.Watch(0);
        Player.Tap("lockCamBuy");
        Player.Tap("MonitorLeftMenuPopupOkButton");
        Player.Watch(2);
        // Near a pan of zero a pick that ignored the pan would still hit the parcel. Beyond 50 in
        // either direction the two places are clearly apart.
        Player.WaitUntil(() => Math.Abs(main.selectedCamera!.Get<cameraPan>().getPan()) > 50);
        var parcel = main.selectedCamera!.Child("parcel")!;
        var pan = main.selectedCamera.Get<cameraPan>().getPan();
        // The pan is added to the parcel's place because the set shifts inside the view: at a pan
        // of 60 the point lies 80 right of the view's centre, at -60 it lies 40 left of it.
        var place = Monitor.camsSelectedCam.Object.Position.AsVector2() + new Vector2(20 + pan, -30);

        Player.MoveTo(place);
        Assert.Same(Monitor.camsSelectedCam.hoverOutline, parcel.Get<SpriteRenderer>().Material);
        Player.TapAt(place);
        Assert.True(main.instance.getStory("porch2")!.checkKeyword("parcel"));
        // The outline has to go once the parcel is picked, although the pointer still rests on it.
        Assert.Same(Material.Plain, parcel.Get<SpriteRenderer>().Material);
    }

    [Fact]
    public void AWordOfTheSubtitleGoesToTheDiary()
    {
        Player.Watch(0);
        // The subtitle offers words to click only at times, so the tap has to wait until there is
        // at least one.
        Player.WaitUntil(() => Monitor.textCamera.clickableWords > 0);
        Player.Tap(Monitor.textCamera.Object.GetAllBelow<TextControllerWordInterface>()[0].Object);
        Assert.Single(Monitor.Tiles[0].Story.getKeywords());
    }

    /// <summary>
    /// Places the speaker near the left edge, near the right edge and in the middle. The caption's
    /// edges are worked out relative to the view's centre: with half a width of 126 and a margin of
    /// 8, both must lie between -118 and 118.
    /// </summary>
    [Theory]
    [InlineData(-1.3f)]
    [InlineData(1.3f)]
    [InlineData(0)]
    public void ALineAboveASpeakerAtTheEdgeKeepsClearOfTheViewsEdges(float speakerX)
    {
        Player.Watch(3);
        var camera = main.selectedCamera!;
        camera.Child("parcel")!.LocalX = speakerX;

        Assert.True(main.addText("Nobody has come for this parcel in three whole days, and it is ticking", camera, "parcel"));

        var caption = Monitor.textCamera.Get<TextRenderer>();
        var (left, right) = (caption.Object.LocalX + caption.LocalBounds.Min.X, caption.Object.LocalX + caption.LocalBounds.Max.X);
        Assert.InRange(left, -126 + 8, 126 - 8);
        Assert.InRange(right, -126 + 8, 126 - 8);
    }

    /// <summary>
    /// Notes where the two cards rest, then has a parcel speak from many places in the picture and
    /// demands the same card positions each time. Afterwards both cards must still open their apps,
    /// which shows that they were not merely left drawn on the screen.
    /// </summary>
    [Fact]
    public void WaitingCardsStandStillBesideTheWatchedPictureWhoeverSpeaksAndStillOpenTheirMailAndChat()
    {
        Player.SkipTo(0, 10);
        Player.Watch(2);
        Player.Happen($"{Mail}, {Invitation}", "nightBaker");
        Player.Wait(1);
        var (speaker, caption) = (main.selectedCamera!.Child("parcel")!, Monitor.textCamera.Get<TextRenderer>());
        var (mail, chat) = (Cards.Single(card => !card.IsChat), Cards.Single(card => card.IsChat));
        // Taken once, after the wait has let the cards settle, and used as the reference for each
        // line spoken below.
        var resting = CardPlaces();
        var monitor = main.Require("MonitorMask").Get<Mask>().Bounds;
        var view = Monitor.camsSelectedCam.Get<TextureRenderer>().Bounds;
        string[] controls = ["camsSelectedCamClose", "swapViews", "lockCamBuy", "MonitorRightMenuRec", "MonitorRightMenuNight", "MonitorRightMenuLevelImage"];
        Assert.All(resting, card =>
        {
            Assert.False(card.Overlaps(view), $"a card at {card.Min} stands over the picture");
            // Two opposite corners are enough, since a rectangle whose lowest and highest corners
            // lie inside another lies inside it entirely.
            Assert.True(monitor.Contains(card.Min) && monitor.Contains(card.Max), $"a card at {card.Min} leaves the monitor");
            Assert.DoesNotContain(controls, control => main.Require(control).Get<Renderer>().Bounds.Overlaps(card));
        });
        var bell = main.Require("chatNotificationNoise").Child("bell")!.Get<SpriteRenderer>().Bounds;
        Assert.False(bell.Overlaps(view), $"the invitation rings at {bell.Min}, over the picture");

        // Four columns by four rows give 16 places. The loop adds a seventeenth case, a line of
        // twelve repeated sentences, so that a very tall caption is tried as well.
        var places = new[] { -1.1f, -0.4f, 0.3f, 1.1f }.SelectMany(x => new[] { 0.6f, 0.1f, -0.35f, -0.85f }.Select(y => (x, y)));
        foreach (var (x, y, words) in places.Select(place => (place.x, place.y, "Nobody has come for this parcel in three whole days, and it is ticking"))
            .Append((0, -0.4f, string.Join(' ', Enumerable.Repeat("Tick, tock, says the parcel.", 12)))))
        {
            speaker.LocalPosition = new Vector3(x, y, speaker.LocalZ);
            main.addText(words, main.selectedCamera, "parcel");
            Player.Step(2);
            // Without this check the comparison of the cards would also pass if no caption had
            // appeared.
            Assert.True(caption.Bounds.Overlaps(view), $"the line for a speaker at {x}, {y} is up");
            Assert.Equal(resting, CardPlaces());
        }

        main.clearText();
        Player.Step();
        Player.Tap(chat.Object.Child("accept")!);
        Player.WaitUntil(() => main.winManager.getForegroundAppName() == "Chat", seconds: 4);
        // Accepting the chat has brought its app to the front, so the monitor must be brought back
        // before the mail card can be tapped.
        main.winManager.setForeground("MonitorCameras");
        Player.Step(2);
        Player.Tap(mail.Object.Child("accept")!);
        Player.WaitUntil(() => main.winManager.getForegroundAppName() == "Email", seconds: 4);
    }

    /// <summary>
    /// With both views open there is room for the mail card only. The chat card waits out of sight,
    /// counted on a sign whose click reveals it, and closing the small view must not hide it again.
    /// At the end the cards are dismissed together.
    /// </summary>
    [Fact]
    public void BesideTwoWatchedCamerasACardWithNoRoomRingsOverTheSignWhichBringsItIntoSight()
    {
        var stack = main.Get<desktopNotificationInterface>("desktopNotification");
        Player.SkipTo(0, 10);
        Player.RightClick(Monitor.Tiles[1].Object);
        Player.Watch(2);
        Player.Happen($"{Mail}, {Invitation}", "nightBaker");
        Player.Step();
        var bell = main.Require("chatNotificationNoise").Child("bell")!.Get<SpriteRenderer>().Bounds;
        var sign = stack.waitingSign.Get<SpriteRenderer>().Bounds;
        // The gap must be more than 0 and less than 8, so the bell stands just left of the sign
        // without touching it.
        Assert.True(sign.Min.X - bell.Max.X is > 0 and < 8, $"the bell rings at {bell.Min} to {bell.Max}, not beside the sign at {sign.Min}");
        Assert.True(main.Require("desktopBar").Get<SpriteRenderer>().Bounds.Contains(bell.Center));
        Player.Wait(1);
        var (mail, chat) = (Cards.Single(card => !card.IsChat), Cards.Single(card => card.IsChat));
        var small = Monitor.camsSecondarySelectedCam.Get<TextureRenderer>().Bounds;
        Assert.True(Player.CanTap(mail.Object.Child("accept")!));
        Assert.False(mail.Get<SpriteRenderer>().Bounds.Overlaps(small));
        Assert.False(Player.CanTap(chat.Object.Child("accept")!));
        Assert.True(stack.waitingSign.IsActive);
        Assert.Equal("1", stack.waitingCount.Text);

        Player.Tap(stack.waitingSign);
        Player.Wait(1);
        Assert.True(Player.CanTap(chat.Object.Child("accept")!), "a click on the sign brings the card into sight");
        Assert.True(Player.CanTap(mail.Object.Child("accept")!));
        Assert.False(stack.waitingSign.IsActive);
        Player.Tap("camsSecondarySelectedCamClose");
        Player.Wait(1);
        Assert.True(Player.CanTap(chat.Object.Child("accept")!));
        // With the small view closed the cards stack normally, the chat exactly one step above the
        // mail.
        Assert.Equal(mail.Object.LocalY + stack.VerticalStep, chat.Object.LocalY, 0.001f);

        main.Get<desktopNotificationInterface>("desktopNotification").hideAllNotification(); // as an ending does
        Player.Step(2);
        Assert.Empty(Cards);
    }

    /// <summary>
    /// Covers four cases: the card in sight or hidden by a second view, and a load in the middle of
    /// the day or after the day has ended. In each the invitation must return as a single card,
    /// with nothing left in the queue, and only running out of time may send it back there.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AnInvitationThatWaitsInSightOrOutOfItComesAgainAfterALoadOnTheSameTry(bool twoViews, bool atTheDaysEnd)
    {
        Player.SkipTo(0, 10);
        if (twoViews)
        {
            Player.RightClick(Monitor.Tiles[1].Object);
        }

        Player.Watch(2);
        // Two dollar signs make double braces the placeholders, so the single braces of the event
        // text stay as they are. Mail and invitation arrive together as two events in one call.
        Player.Happen($$"""{{Mail}}, { "type": "setChat", "id": "gossip", "when": "future" }""", "nightBaker");
        Player.WaitUntil(() => Cards.Exists(card => card.IsChat));
        Assert.Equal(twoViews, Cards.Single(card => card.IsChat).IsOutOfSight);
        if (atTheDaysEnd)
        {
            Player.SkipTo(day: 1, hour: 9);
            Player.BeginDay();
            Player.WaitUntil(() => main.lastSave == 1);
            Player.Reload();
            Player.SkipAndRelease(day: 1, hour: 10); // as a chat that ran out, it waits for the hours at which people chat
        }
        else
        {
            Player.SaveAndReload();
        }

        Player.WaitUntil(() => Cards.Exists(card => card.IsChat), seconds: 5);
        Assert.Single(Cards, card => card.IsChat);
        // A card on the screen and an entry in the queue at the same time would bring the
        // invitation twice.
        Assert.Empty(Player.Queued("setChat"));

        // The configured waiting time plus one second is enough for the card to run out.
        Player.Wait(main.genericConfig.Table("notificactionWait")!.Float("chat") + 1);
        Assert.DoesNotContain(Cards, card => card.IsChat);
        // The exact count matters: a load that had used up a try would show up in this number.
        Assert.Equal(2, Assert.Single(Player.Queued("setChat")).Int("repeatCount"));
    }

    [Fact]
    public void ACaseStampStandsInsideTheViewBelowItsButtons()
    {
        Player.Watch(0);
        Player.Happen("""{ "type": "pendingDiary" }""", "nightBaker");
        Player.Wait(1);

        // Single fails unless exactly one sprite is there, so the test also proves that one event
        // makes one stamp.
        var stamp = main.Require("storyNotificationesContainer").GetAllBelow<SpriteRenderer>().Single().Bounds;
        var view = Monitor.camsSelectedCam.Get<TextureRenderer>().Bounds;
        Assert.True(view.Contains(stamp.Min) && view.Contains(stamp.Max), $"the stamp reaches {stamp.Min} to {stamp.Max}");
        Assert.False(stamp.Overlaps(main.Require("swapViews").Get<Collider>().Bounds));
        Assert.False(stamp.Overlaps(main.Require("camsSelectedCamClose").Get<Collider>().Bounds));
    }

    /// <summary>
    /// No camera is watched here, so the stamp is measured against the grid. The cards are raised
    /// and settled first, because the stamp has to find its place below them.
    /// </summary>
    [Fact]
    public void ACaseStampOverTheGridComesDownBelowTheWaitingCards()
    {
        Player.SkipTo(0, 10);
        Player.Happen($"{Mail}, {Invitation}", "nightBaker");
        Player.Wait(1);
        Player.Happen("""{ "type": "pendingDiary" }""", "nightBaker");
        Player.Wait(1);

        var stamp = main.Require("storyNotificationesContainer").GetAllBelow<SpriteRenderer>().Single().Bounds;
        var grid = main.Require("grid").Get<Mask>().Bounds;
        Assert.True(grid.Contains(stamp.Min) && grid.Contains(stamp.Max), $"the stamp reaches {stamp.Min} to {stamp.Max}");
        Assert.DoesNotContain(CardPlaces(), stamp.Overlaps);
    }

    [Fact]
    public void SmokeInTheFlatVeilsTheViewButLeavesItsLineLegible()
    {
        Player.Watch(3);
        main.addText("Is that smoke? It is coming up through the floorboards!", main.selectedCamera!, "parcel");
        var line = Monitor.textCamera.Get<TextRenderer>().Bounds;
        // The second area lies 30 below the middle of the line, where the bare picture serves as a
        // comparison for the text.
        var (inLine, beside) = (Pixels(line), Pixels(Rect.Around(line.Center - new Vector2(0, 30), new Vector2(60, 20))));
        var clear = Player.Look(480, 270);

        Player.Happen("""{ "type": "startSmoke" }""");
        // The puffs would take time to drift there, so they are moved onto the line to make sure
        // smoke covers both areas.
        main.Require("Humo").GetAllBelow<HumoController>().ForEach(puff => puff.Object.MoveTo(line.Center.X, line.Center.Y));
        var smoky = Player.Look(480, 270);

        Assert.True(Lightness(smoky, beside) > Lightness(clear, beside) + 20, "the smoke veils the picture");
        // Smoke lightens what it covers, so an unchanged darkest pixel means that the letters are
        // drawn clear of it.
        Assert.Equal(Darkest(clear, inLine), Darkest(smoky, inLine));

        // Turns an area, measured from the screen's centre with y upwards, into indices of a 480
        // by 270 image stored row by row from the top. One pixel is left off at each edge. An area
        // with Min.X -30, Width 60, Max.Y 10 and Height 20 gives columns 211 to 268 and rows 126
        // to 143.
        static List<int> Pixels(Rect area) =>
            [.. Enumerable.Range((int)area.Min.X + 241, (int)area.Width - 2).SelectMany(x =>
                Enumerable.Range(136 - (int)area.Max.Y, (int)area.Height - 2).Select(y => y * 480 + x))];
        // Averages the three lower bytes, rounds down and ignores the top byte: 0xff8000 gives
        // (255 + 128 + 0) / 3 = 127.
        static int Brightness(uint pixel) => (int)(((pixel >> 16) & 0xff) + ((pixel >> 8) & 0xff) + (pixel & 0xff)) / 3;
        static double Lightness(Texture screen, List<int> area) => area.Average(index => Brightness(screen.Pixels[index]));
        static int Darkest(Texture screen, List<int> area) => area.Min(index => Brightness(screen.Pixels[index]));
    }

    /// <summary>
    /// Follows the list of spared areas through the band's comings and goings. It is empty while no
    /// band rolls, then holds the parcel but not the prowler, and it holds the wall only while the
    /// wall is speaking.
    /// </summary>
    [Fact]
    public void TheTapesBandSparesTheThingsThatGiveWordsAndWhoeverIsSpeaking()
    {
        Player.Watch(3);
        var story = Monitor.Tiles[3].Story;
        var (tape, set) = (Monitor.Tiles[3].Camera.Get<TapeEffect>(), main.selectedCamera!);
        // The bounds are read once and compared by value later, which relies on the parcel and the
        // wall standing still.
        var (parcel, wall) = (set.Child("parcel")!.Get<Renderer>().Bounds, set.Child("wall")!.Get<Renderer>().Bounds);
        AwaitBand(rolling: false);
        Assert.Empty(tape.Spared);

        AwaitBand(rolling: true);
        Assert.Contains(parcel, tape.Spared);
        Assert.DoesNotContain(set.Child("prowler")!.Get<Renderer>().Bounds, tape.Spared);
        Player.Happen("""{ "type": "insertActions", "actions": [{ "id": "wall", "action": "say", "text": "x~Nobody home." }] }""", story.getStoryId());
        Player.Step();
        // Makes sure the band is still on the picture, since the list is empty without one and the
        // next check would fail for the wrong reason.
        Assert.True(TapeEffect.IsRolling);
        Assert.Contains(wall, tape.Spared);

        Player.Wait(4);
        AwaitBand(rolling: true);
        Assert.Contains(parcel, tape.Spared);
        Assert.DoesNotContain(wall, tape.Spared);
    }

    /// <summary>Lets time pass in long frames until the tape's band is on the picture, or off it.</summary>
    private void AwaitBand(bool rolling)
    {
        var frameTime = Player.FrameTime;
        Player.FrameTime = 0.1f;
        Player.WaitUntil(() => TapeEffect.IsRolling == rolling, seconds: 40);
        // The usual frame length is put back so that the steps after the wait run at the pace the
        // test expects.
        Player.FrameTime = frameTime;
    }

    /// <summary>
    /// Taps the same spot in the dark before and after night vision is switched on, and only the
    /// second tap yields the word. Showing another camera must then undo the mode, hide the prowler
    /// again and return the porch camera to its small texture.
    /// </summary>
    [Fact]
    public void NightVisionRevealsWhatTheDarkHidesUntilAnotherCameraIsShown()
    {
        main.instance.MonitorRightMenuLevelImage.setLevel(2);
        Player.SkipTo(0, 23);
        Player.Watch(2);
        // The porch is kept in a variable because selectedCamera changes below, while Alpha must
        // go on reading the porch.
        var (porch, story) = (main.selectedCamera!, Monitor.Tiles[2].Story);
        Assert.Equal((0, 1), (Alpha("sun"), Alpha("dark")));
        Player.TapAt(Player.PointInView("prowler"));
        Assert.False(story.checkKeyword("prowler"));

        BuyAddon("MonitorRightMenuNight");
        Player.Tap("MonitorRightMenuNight");
        Assert.Equal((1, 0), (Alpha("prowler"), Alpha("dark")));
        Player.TapAt(Player.PointInView("prowler"));
        Assert.True(story.checkKeyword("prowler"));

        Monitor.Tiles[3].clicked();
        Player.Step();
        Assert.Equal((0, 1), (Alpha("prowler"), Alpha("dark")));
        Assert.False(Monitor.MonitorRightMenuNight.Get<nightCameraBtn>().nightModeEnabled);
        Assert.Same(Monitor.Tiles[2].SmallTexture, Monitor.Tiles[2].Camera.Target);

        float Alpha(string thing) => porch.Child(thing)!.Get<Renderer>().Alpha;
    }

    /// <summary>
    /// While a recording runs, taps on the close button, the small view, the way out and the
    /// purchase must change nothing. Only after it ends, within 8 seconds, can the purchase be
    /// confirmed.
    /// </summary>
    [Fact]
    public void ARecordingHoldsTheViewsTheBuyButtonAndTheWayOut()
    {
        Player.SetMoney(200);
        Player.RightClick(Monitor.Tiles[1].Object);
        Player.Watch(0);
        BuyAddon("MonitorRightMenuRec");
        Player.Tap("MonitorRightMenuRec");

        Player.Tap("camsSelectedCamClose");
        Player.Tap("camsSecondarySelectedCam");
        Assert.Equal((0, 1), Shown);
        Player.Tap("MonitorButtonsEnd");
        Player.Tap("MonitorEndCheckbox");
        Player.Tap("MonitorEndButton");
        Assert.False(main.IsShown("uninstallContainer"));
        Player.Tap("MonitorButtonsBuy");
        Assert.False(Player.CanTap("MonitorRightMenuOkButton"));

        Player.WaitUntil(() => Player.CanTap("MonitorRightMenuOkButton"), seconds: 8);
    }

    [Fact]
    public void TheTooltipFollowsThePointerAndTheView()
    {
        Player.Hover("MonitorButtonsBuy");
        Assert.Equal("Buy another camera.", Player.Read("tooltip"));
        // The pointer has not been sent anywhere else by Hover, yet the text must change, because
        // opening a view changes what the tooltip explains.
        Player.Watch(1);
        Assert.Equal(main.getString("monitor", "help7"), Player.Read("tooltip"));
        Player.Hover("startButton");
        Assert.Equal("", Player.Read("tooltip"));
    }
}
