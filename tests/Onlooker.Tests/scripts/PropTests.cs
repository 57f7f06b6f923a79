/*
 * Tests story props and scenery, such as a ship's panel, a lit sign, smoke and an alarm, mostly on
 * the bench that the base class builds. Add puts in a story under test, and Actor finds a thing on
 * the bench. Tests that depend on the day go through OnMorning, which moves the clock and then
 * reads a value, so days must be visited in rising order. Several checks read collectData, the
 * state that a prop hands over for saving.
 */
using System.Text.RegularExpressions;

namespace Onlooker.Tests;

public sealed class PropTests : BenchTest
{
    [Fact]
    public void TheShipUsesOxygenEachMorningAndNeverMoreThanItHas()
    {
        var ship = Add("lostInSpace");
        var panel = ship.Object.Descendant("camera1Bg")!.Get<naveController>();
        Assert.Contains(" 3 ", Player.Read("textoPrimerPlano2"));
        main.instance.setVar("lostInSpace_videoEnviado", true);

        // ToList forces the seven mornings to pass here, in order; a lazy query would leave the
        // checks on the diary and the red lamp to run too early.
        var used = Enumerable.Range(1, 7).Select(day => OnMorning(day, () => panel.collectData().Int("actualOxygen"))).ToList();

        // The use is 1 on the first day and grows by 2 a day. The seventh value would be 13, but
        // it stops at 12, which is all the ship has.
        Assert.Equal([1, 3, 5, 7, 9, 11, 12], used);
        Assert.Equal(storyController.Solved, ship.diaryState);
        Assert.True(ship.Object.Descendant("capaRoja")!.Get<Animator>().IsIn("brilla"));
    }

    /// <summary>
    /// The three rows fit 36 less the whole hour: at 9.5 that is 36 - 9 = 27, at 11.2 it is 36 - 11
    /// = 25. The spaces around each number keep it from matching part of a longer one.
    /// </summary>
    [Theory]
    [InlineData(9.5f, " 27 ")]
    [InlineData(10.5f, " 26 ")]
    [InlineData(11.2f, " 25 ")]
    public void TheShipCountsTheHoursToContact(float hour, string hoursLeft)
    {
        Add("lostInSpace");
        // Only the move to day 1 is wanted here, so the value looked up is a dummy.
        OnMorning(1, () => 0);

        Player.SkipTo(1, hour);
        Assert.Contains(hoursLeft, Player.Read("textoPrimerPlano2"));
        Player.SkipTo(1, hour + 1);
        Assert.DoesNotContain(hoursLeft, Player.Read("textoPrimerPlano2"));
    }

    [Fact]
    public void TheShipsBadEndingTakesHalfAtOnceAndSurvivesALoad()
    {
        Add("lostInSpace");
        main.instance.setVar("lostInSpace_finalMalo", true);
        Player.Step(2);
        Player.SaveAndReload();

        var saved = Scene.FindAll<naveController>().Single().collectData();
        // Six is half of the twelve that the ship can use in total, and it must be the same after
        // the load.
        Assert.Equal((6, 1), (saved.Int("totalOxygen"), saved.Int("dayCount")));
        Assert.Equal(new Color(1, 0, 0), main.Get<TextRenderer>("textoPrimerPlano1").Color);
    }

    [Fact]
    public void TheSignLightsADifferentLampEachDayByItself()
    {
        var sign = Add("snMarquee").Object.Children[0];
        var lit = Enumerable.Range(0, 15).Select(day => OnMorning(day, () => Lit(sign))).ToList();

        Assert.Distinct(lit);
        // The last character, a digit, is cut off to compare only the kind of lamp.
        Assert.Equal(["luminosomusica", "luminosovota", "luminosocine"], lit.Take(3).Select(name => name[..^1]));
        // A plain cycle of three kinds would give a cine lamp on day 14, so the order of the first
        // three days does not simply repeat to the end.
        Assert.Equal("luminosovota8", lit[14]);
    }

    /// <summary>Older saves also kept the day and the lamp that the sign showed; they load, and the programme alone decides.</summary>
    [Fact]
    public void TheSignKeepsItsProgrammeThroughALoadAlsoFromAnOlderSave()
    {
        var sign = Add("snMarquee").Object.Children[0];
        var today = OnMorning(1, () => Lit(sign));
        Player.Save();
        // Puts the two old entries at the start of the sign's saved object. They end in a comma,
        // so the object must already hold another entry. The lamp named here is not the one for
        // day 1, so a sign that obeyed it would be noticed.
        SaveFile.Change(save => save.SetCurrentDay(
            Regex.Replace(save.currentDay!, "\"snMarquee\":\\s*\\{", "\"snMarquee\":{\"currentDay\":0,\"lit\":\"luminosocine9\","),
            save.currentDayMetadata,
            save.currentDayImages));
        // Regex.Replace returns the text unchanged when nothing matches, so this proves that the
        // old entries really are in the save.
        Assert.Contains("luminosocine9", SaveFile.ReadForLoading()!.currentDay);

        Player.Reload();
        var controller = Scene.FindAll<marqueeController>().Single();
        Assert.Equal(today, Lit(controller.Object));
        Assert.Equal(["messages"], controller.collectData().Keys);
    }

    /// <summary>
    /// Single throws unless exactly one lamp is lit, so each reading also checks that.
    /// </summary>
    private static string Lit(SceneObject sign) => sign.Children.Single(lamp => lamp.IsActive && lamp.Name.StartsWith("luminoso")).Name;

    /// <summary>
    /// The variable is set on day 0, but the cheerful pose must outlast 12 seconds of it. Only the
    /// move to day 1 lets the sad one appear.
    /// </summary>
    [Fact]
    public void TheOperatorKeepsBusyAndChangesHerMoodOnlyWithTheDay()
    {
        Actor("teleoperadora").Get<operadoraController>().Enabled = true;
        main.instance.setVar("callCenter_estado3", true);
        Player.Wait(12);
        Assert.StartsWith("estado4_alegre", Pose());

        OnMorning(1, Pose);
        Player.WaitUntil(() => Pose().StartsWith("estado1_triste"), seconds: 15);

        static string Pose() => Actor("teleoperadora").Get<animationInterface>().getAnimationName();
    }

    [Fact]
    public void SmokeDriftsThroughTheFlatUntilItIsEnded()
    {
        var puff = main.Require("Humo").Children[0];
        var start = puff.X;
        Assert.False(puff.IsActive);
        Player.Happen("""{"type":"startSmoke"}""");
        Player.Wait(2);
        // The lower limit proves that the puff drifts at all, the upper one that it does not race
        // off in two seconds.
        Assert.InRange(puff.X - start, 7, 30);
        Player.Happen("""{"type":"endSmoke"}""");
        Assert.False(puff.IsActive);
    }

    [Fact]
    public void TheBlackoutTakesEightyMinutesAndThenRunsItsEvents()
    {
        var start = main.time;
        Player.Happen("""{"type":"peoleEvent","events":[{"type":"setVar","name":"taught","value":"true"}]}""");
        Player.WaitUntil(() => main.instance.getVar("empty_taught") != null, seconds: 15);
        // Dividing by minConstant turns game time into minutes. The 20 above the minimum leave
        // room for what passes before the wait notices the variable.
        Assert.InRange((main.time - start) / main.minConstant, 80, 100);
        Assert.True(main.instance.mouse.IsActive && !main.instance.ignoreSpeed);
    }

    [Fact]
    public void AmbientPropsLiveByThemselves()
    {
        var (cow, glow) = (new HashSet<string?>(), new HashSet<float>());
        var (fly, cloud) = (Actor("fly").Position, Actor("cloud").X);
        // The callback must be set before the wait, since it gathers the values frame by frame.
        // Sets keep each value once, so their size tells how many different animations the cow
        // showed.
        Player.AfterFrame = () =>
        {
            cow.Add(Actor("cow").Get<Animator>().Current?.Name);
            glow.Add(Actor("sign").Get<Renderer>().Alpha);
        };
        Player.FrameTime = 0.1f;
        Player.Wait(120);

        Assert.True(cow.Count > 2);
        Assert.Equal((0.75f, 1), (glow.Min(), glow.Max()));
        Assert.NotEqual(fly, Actor("fly").Position);
        Assert.True(Actor("cloud").X > cloud + 1000 && Actor("fan").LocalAngles.Y > 1000
            && Actor("patch").Get<Collider>().LocalBounds.Width > 0.1f);
        Assert.Same(Actor("woman").Get<SpriteRenderer>().Sprite, Actor("shadow").Get<SpriteRenderer>().Sprite);
        Assert.NotNull(Actor("grain").Get<SpriteRenderer>().Sprite);
        var crossed = Story.cameras[1].Object.Children.Where(each => each.Name.StartsWith("vehiculo") && each.LocalX > 1.99f).ToList();
        Assert.InRange(crossed.Count, 5, 50);
        Assert.All(crossed, vehicle => Assert.False(vehicle.Descendant("lights")!.Get<Renderer>().Enabled));
    }

    [Fact]
    public void TheAlarmIsRedAtTenAndTheMeterSinksInTheDark()
    {
        Player.SkipTo(day: 0, hour: 22.1f);
        Player.Wait(0.2f);
        Assert.True(Actor("luzRoja").Get<Renderer>().Enabled && !Actor("luzVerde").Get<Renderer>().Enabled);
        Assert.EndsWith("stamp", Actor("meter").Get<SpriteRenderer>().Sprite!.Name);

        // Turning off this renderer is what darkens the set; the meter must then show no signal,
        // while the alarm goes out because the hour has moved on.
        Actor("vumetroBg").Get<Renderer>().Enabled = false;
        Player.SkipTo(day: 0, hour: 22.4f);
        Player.Wait(0.2f);
        Assert.False(Actor("luzRoja").Get<Renderer>().Enabled);
        Assert.EndsWith("noSignal", Actor("meter").Get<SpriteRenderer>().Sprite!.Name);
    }

    [Fact]
    public void TheAnimationBenchSetsUpItsSampleAndFlipsThroughFrames()
    {
        var bench = new SceneObject("harness");
        var stage = new SceneObject("objects", bench);
        // The objects are made only for their effect of joining the bench, where they must stand
        // before the component under test is added.
        _ = (new SceneObject("right", bench) { LocalX = 252 }, new SceneObject("top", bench) { LocalY = 174 });
        bench.Add<test>();
        Player.Step();
        Assert.Equal(new Vector3(600, 600, -10), stage.Child("combined")!.LocalPosition);

        var woman = stage.Child("woman")!.Get<animationManager>();
        woman.Play("poneTeleCambia");
        Player.Wait(0.3f);
        Assert.True(woman.isPlayingAnimation());
        Player.Wait(0.2f);
        Assert.False(woman.isPlayingAnimation());
    }

    /// <summary>Goes to a later day without the summary that its morning would bring.</summary>
    private T OnMorning<T>(int day, Func<T> look)
    {
        // Must come before the skip, because the morning's summary is held back only if the day
        // already counts as summed up.
        main.lastSummary = day;
        Player.SkipTo(day, hour: 9.5f);
        Player.Step(3);
        return look();
    }
}
