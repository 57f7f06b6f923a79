/*
 * Plays small scripts of story steps on a bench scene and checks how long they take, what they
 * change and what they remember between plays. Steps turns the quoted text into a script, Play
 * runs it to its end and returns the seconds it took, and Script.Play only starts it so that a
 * test can step in. A script object keeps state of its own, so passing the same one twice differs
 * from building it twice. Story variables carry the story's id as a prefix, which is why go is
 * read as bench_go.
 */
namespace Onlooker.Tests;

public sealed class SceneStepTests : BenchTest
{
    /// <summary>
    /// Spoken lines take half a second a word, so ten words last 5 seconds, but three words get 2.5
    /// and not 1.5. One tappable word raises two words to 5.5, and two raise ten words to 10. Steps
    /// grouped under actions run together and last as long as the longest, here 3. A stop lets its
    /// group finish and drops what follows, while emptyQueue ends at once. Steps with an unmet
    /// condition, an unknown id or no id take no time.
    /// </summary>
    [Theory]
    [InlineData("{'id':'man','action':'move','position':{'x':226,'y':87},'speed':50}", 1)]
    [InlineData("{'id':'man','action':'move','position':{'x':'current','y':5},'time':9}", 0)]
    [InlineData("{'id':'man','action':'say','text':'three short words'}", 2.5)]
    [InlineData("{'id':'man','action':'say','text':'1 2 3 4 5 6 7 8 9 10'}", 5)]
    [InlineData("{'id':'man','action':'say','text':'Yes, [pavel]Pavel[/]?'}", 5.5)]
    [InlineData("{'id':'man','action':'say','text':'1 2 3 4 5 6 7 [eight]8[/] 9 [ten]10[/]'}", 10)]
    [InlineData("{'id':'man','action':'animation','animation':'walk','waitFinish':true}", 0.8)]
    [InlineData("{'id':'man','action':'animation','animation':'walk'},{'id':'man','action':'pauseAnimationStep'}", 0.8)]
    [InlineData("{'actions':[{'id':'man','action':'wait','time':'2'},{'id':'man','action':'changeAlpha','q':0,'time':3}]}", 3)]
    [InlineData("{'actions':[{'id':'man','action':'wait','time':2},{'id':'man','action':'stop'}]},{'id':'man','action':'wait','time':5}",
        2)]
    [InlineData("{'actions':[{'id':'man','action':'wait','time':2},{'id':'man','action':'emptyQueue'}]}", 0)]
    [InlineData("{'id':'man','action':'setVar','name':'go','value':'yes'},{'id':'man','action':'wait','time':5,'waitVar':'bench_go'}", 0)]
    [InlineData("{'id':'man','action':'wait','time':5,'if':'unset'},{'id':'nobody','action':'wait','time':5},{'action':'wait','time':5}",
        0)]
    public void StepsTakeTheirTimeAtEveryPlay(string steps, float seconds)
    {
        var script = Steps(steps);
        // The second play uses the same script object, so a step that kept its elapsed time would
        // come out too short.
        for (var play = 0; play < 2; play++)
        {
            // Without this the second move would start at its target and take no time.
            Actor("man").MoveLocalTo(0, 0);
            Assert.InRange(Play(script), seconds - 0.05, seconds + 0.15);
        }
    }

    /// <summary>
    /// These two steps behave differently on a repeat: each takes its time on the first play and
    /// passes at once on the second. The same script object must be played twice for that, as the
    /// memory lies in it.
    /// </summary>
    [Fact]
    public void ARandomWaitAndAFreezeAtTheLoopsEndRememberTheirFirstPlay()
    {
        var wait = Steps("{'id':'man','action':'wait','waitRandom':'4-4'}");
        Assert.InRange(Play(wait), 2.95, 3.15);
        Assert.InRange(Play(wait), 0, 0.1);

        Play("{'id':'man','action':'animation','animation':'walk'}");
        var freeze = Steps("{'id':'man','action':'pauseAnimationStep'}");
        Assert.InRange(Play(freeze), 0.7, 0.85);
        Assert.InRange(Play(freeze), 0, 0.1);
        Assert.Equal(0, Actor("man").Get<animationInterface>().getAnimationSpeed());
    }

    /// <summary>
    /// Follows one long line through changes of view. It shows on the first camera, stays away on
    /// the story's second camera and on the return from there, and comes back only after a camera
    /// of another story has been watched.
    /// </summary>
    [Fact]
    public void ALineLeftForTheStorysOtherCameraIsNotShownAgainButOneLeftForAnotherStoryIs()
    {
        // Sixteen words at half a second each last about 8 seconds, long enough for the line to be
        // current through the switches below.
        const string line = "1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16";
        Player.SetMoney(100);
        Player.Watch(main.instance.Monitor.Tiles.Index().First(tile => tile.Item.Story == Story).Index);
        Player.Tap("lockCamBuy");
        Player.Tap("MonitorLeftMenuPopupOkButton");
        // Listed after the purchase, because buying adds a second tile for the same story and the
        // indices below depend on it.
        List<clickCameraCollider> tiles = [.. main.instance.Monitor.Tiles];
        var (first, second) = (tiles.FindIndex(tile => tile.Story == Story), tiles.FindLastIndex(tile => tile.Story == Story));
        Close();
        Player.RightClick(tiles[second].Object);
        Player.Watch(first);
        Script.Play(Steps($"{{'id':'man','action':'say','text':'{line}'}}"));
        List<string> captions = [Caption()];

        Player.Tap("camsSecondarySelectedCam");
        captions.Add(Caption());
        Player.Tap("camsSecondarySelectedCam");
        captions.Add(Caption());
        Close();
        // This visit to another story is what lets the line appear again afterwards.
        Player.Watch(tiles.FindIndex(tile => tile.Story != Story));
        Close();
        Player.Watch(first);
        captions.Add(Caption());

        Assert.Equal([line, "", "", line], captions);

        string Caption()
        {
            // The frames let the caption catch up with the switch before it is read.
            Player.Step(2);
            return main.instance.Monitor.textCamera.Get<TextRenderer>().Text;
        }

        void Close()
        {
            // The button can be tapped only while the large view is open, so closing an empty view
            // does nothing.
            if (Player.CanTap("camsSelectedCamClose"))
            {
                Player.Tap("camsSelectedCamClose");
            }
        }
    }

    [Fact]
    public void AWalkerTurnsBobsArrivesAndRests()
    {
        var heights = new HashSet<float>();
        Player.AfterFrame = () => heights.Add(Actor("man").LocalY);
        Play("{'id':'man','action':'move','position':{'x':26,'y':37},'time':1,"
            + "'movementType':'Walking','flip':'auto','subanimation':'walk'}");

        // Script positions become local ones by (x - 126) / 100, so x 26 gives -1. The angle of
        // 180 is the turn to the left.
        Assert.Equal((-1, 180), (Actor("man").LocalX, Actor("man").LocalAngles.Y));
        // The set holds distinct heights, so a walker that kept to a straight path would leave too
        // few of them in this narrow band near the goal.
        Assert.InRange(heights.Count(y => y is > -0.5f and < -0.48f), 20, 60);
        Assert.True(Actor("man").Get<Animator>().IsIn("default"));
    }

    [Fact]
    public void ATappableThingMovesAndATickerScrollsOut()
    {
        Play("{'id':'box','action':'move','position':{'x':176,'y':87},'time':0.5}");
        Player.Step(5);
        // The goal is (176 - 126) / 100 = 0.5, and the extra frames show that the box stays there
        // once the move is over.
        Assert.Equal(0.5f, Actor("box").LocalX);

        Play("{'id':'ticker','action':'scroll','position':{'x':126,'y':9},'endPosition':{'x':116,'y':9}}");
        Assert.InRange(Actor("ticker").LocalX, -0.55f, -0.4f);
    }

    [Fact]
    public void FastForwardSkipsSpeechAndClipsButNotWaits()
    {
        main.instance.ignoreSpeed = true;
        main.instance.forceSpeed(4);
        var seconds = Play("{'id':'man','action':'say','text':'a b'},{'id':'man','action':'animation','animation':'sad','loop':true},"
            + "{'id':'man','action':'wait','time':3}");
        // Speech and a looping clip would add seconds of their own, so a total near 3 means that
        // only the wait kept its full length.
        Assert.InRange(seconds, 3, 3.5);
    }

    /// <summary>
    /// The man's inserted step must run while the script is still held at its wait, and the box's
    /// step must not. Setting the variable then releases the wait, which proves that the
    /// interruption did not cancel it.
    /// </summary>
    [Fact]
    public void InsertedActionsInterruptAWaitWhichThenResumes()
    {
        Script.Play(Steps("{'id':'man','action':'waitToVar','name':'go'},{'id':'box','action':'disable'}"));
        Player.Wait(1);
        Player.Happen("""{"type":"insertActions","actions":[{"id":"man","action":"disable"}]}""", "bench");
        Player.Wait(1);
        Assert.Equal((false, true), (Actor("man").Get<Renderer>().Enabled, Actor("box").Get<Renderer>().Enabled));

        main.instance.setVar("bench_go", true);
        Player.Step(4);
        Assert.False(Actor("box").Get<Renderer>().Enabled || Actor("box").Get<Collider>().Enabled);
    }

    [Fact]
    public void EachUseOfAPredefinedActionKeepsItsOwnParameter()
    {
        Play("{'action':'predefinedAction','name':'hide','param1':'man'},{'action':'predefinedAction','name':'hide','param1':'box'}");
        Assert.False(Actor("man").Get<Renderer>().Enabled || Actor("box").Get<Renderer>().Enabled);

        Play("{'action':'predefinedAction','name':'endless'}");
        // An action that refers to itself is reported as an error instead of being expanded
        // without end.
        Assert.Contains(Player.Errors, error => error.Contains("contains itself"));
    }

    [Fact]
    public void InternalVariablesTakeTurnsNameObjectsAndReachEveryCamera()
    {
        // The first play draws box and the second man. The turn is remembered in the script
        // object, so both plays must use this one.
        var draw = Steps(
            "{'id':'man','action':'setInternalVar','value':['box','man'],'roundRobin':true},{'id':'{internalVar}','action':'fullDisable'}");
        Play(draw);
        Assert.Equal((false, true), (Actor("box").IsActive, Actor("man").IsActive));

        Play(draw);
        Play("{'id':'box','action':'fullEnable'}");
        // The name was set by a step played on the bench's script and is read here from another
        // camera of the story.
        Assert.Equal((true, "man"), (Actor("box").IsActive, Story.cameras[1].InternalVars[0]));
    }

    [Fact]
    public void AFaultyStepIsLoggedAndTheScriptGoesOn()
    {
        Script.Play(Steps("{'id':'box','action':'changeAlpha','q':0,'time':1},{'id':'box','action':'disable'}"));
        // The fault surfaces as an exception from the step, so it is caught here before the next
        // frames can show that the script went on to disable the box.
        Assert.Throws<GameFaultException>(() => Player.Step(3));
        Player.Step(3);
        Assert.False(Actor("box").Get<Renderer>().Enabled);
    }

    [Fact]
    public void APanReportsWhereTheSetStandsAndStopsAtHome()
    {
        var (camera, home) = (Script.Object, Script.Object.X);
        var pan = camera.Add<cameraPan>();
        pan.setMargins(Actor("marginLeft"), Actor("marginRight"));
        Assert.Equal(0, pan.getPan());

        Player.Wait(3);
        Assert.Equal(-60, pan.getPan(), 0.01);
        // The set is caught almost 60 away from home, so that the return to exactly home cannot be
        // mistaken for a set that was already there.
        Player.WaitUntil(() => camera.X - home > 59.9f);
        Player.Happen("""{"type":"stopScroll"}""", "bench");
        Assert.Equal((home, 0, true), (camera.X, pan.getPan(), Story.cameraPanStopped));
    }

    [Fact]
    public void TheSecondCameraCanBeDrownedInRedAndCanStutter()
    {
        Story.secondaryCamBought = true;
        // The purchase takes effect on the cameras only through this call, so it must come before
        // SecondCamera is read.
        main.instance.reorderCams();
        var camera = Story.SecondCamera!;
        Play("{'id':'man','action':'activateCorrectionColor'},{'id':'man','action':'wait','time':1}");
        Assert.InRange(camera.Get<CurvesEffect>().Red.Evaluate(1), 0.8, 1);
        Assert.Equal(0, camera.Get<CurvesEffect>().Green.Evaluate(1));
        Play("{'id':'man','action':'disableCorrectionColor'}");
        Assert.Equal(1, camera.Get<CurvesEffect>().Green.Evaluate(1));

        var filmed = "";
        camera.Object.Add<SkipFrame>();
        Player.AfterFrame = () => filmed += camera.Enabled ? "o" : "-";
        Player.Step(60);
        // Each character stands for one frame. At least one must be dropped, but never two in a
        // row, so the picture stutters without freezing.
        Assert.True(filmed.Contains('-') && !filmed.Contains("--"), filmed);
    }

    [Fact]
    public void AnItemGivesItsWordOnceAndAClockGivesEachNewTime()
    {
        var (lamp, dial) = (Actor("lamp").Get<StoryItemInterface>(), Actor("dial").Get<StoryItemInterface>());
        Assert.Equal([true, false, true, false], [lamp.addKeyword(), lamp.addKeyword(), dial.addKeyword(), dial.addKeyword()]);

        Player.SkipTo(day: 0, hour: 21.76f);
        Player.Step();
        // The hour hand turns 30 degrees for each whole hour, 21 * 30 = 630. The 0.76 of an hour
        // is 45 whole minutes, and 45 * 6 = 270.
        Assert.Equal((-630, -270), (Actor("hora").Turn, Actor("minutero").Turn));
        Play("{'id':'lamp','action':'changeItemId','newId':'bulb'}");
        Assert.True(dial.addKeyword() && lamp.addKeyword());
        // Four adds have succeeded by now, yet the list holds only two words: the clock's time and
        // the lamp under its new id.
        Assert.Equal(["time", "bulb"], Story.getKeywords().Tables.Select(word => word.Text("id")));
    }
}
