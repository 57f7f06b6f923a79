/*
 * Checks the life of scene objects: the order of their hooks, cloning, destruction, faults,
 * routines and reparenting. Probe writes its object's name and the hook into a static list, so the
 * order across several objects can be compared at once. The list outlives a test, so the
 * constructor empties it, and tests that care about later hooks clear it again after entering the
 * scene.
 */
namespace Onlooker.Tests;

/// <summary>Writes each hook it gets into a list that all probes share.</summary>
public sealed class Probe : Component
{
    public static readonly List<string> Calls = [];

    public SceneObject? Other;
    public List<Probe> Friends = [];
    public bool Faulty;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnDisable() => Note("disable");

    protected override void OnStart() => Note("start");

    /// <summary>
    /// The throw comes before Note is called, so a faulty probe leaves no update entry.
    /// </summary>
    protected override void OnUpdate() => Note(Faulty ? throw new InvalidOperationException("broken") : "update");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook) => Calls.Add($"{Name} {hook}");
}

public sealed class HookTests : IDisposable
{
    private readonly Player _player = Player.Empty();

    public HookTests() => Probe.Calls.Clear();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ASceneIsCreatedWholeBeforeAnythingStartsAndStartedBeforeAnythingUpdates()
    {
        _player.Enter("engine/probes");

        Assert.Equal(["a create", "a enable", "b create", "b enable", "a start", "b start", "a update", "b update"], Probe.Calls);
    }

    [Fact]
    public void TogglingAnAncestorRunsTheHooksAtOnceAndAHiddenObjectIsCreatedWhenFirstShown()
    {
        _player.Enter("engine/probes");
        Probe.Calls.Clear();

        // Find does not reach b below the inactive a, while Named finds inactive objects too. As a
        // is still off when hidden is switched on, the hooks of hidden wait until a is back.
        Scene.Find("a")!.SetActive(false);
        Assert.Null(Scene.Find("a/b"));
        Scene.Named("hidden").Single().SetActive(true);
        Scene.Named("a").Single().SetActive(true);

        Assert.Equal(["a disable", "b disable", "a enable", "b enable", "hidden create", "hidden enable"], Probe.Calls);
    }

    [Fact]
    public void AClonesInnerReferencesPointIntoTheClone()
    {
        _player.Enter("engine/probes");
        var outside = new SceneObject("outside");
        Scene.Find("b")!.Get<Probe>().Other = outside;

        // The references from a lead to b and must move to the copied b; the one from b leads out
        // of the copied tree and must stay.
        var copy = Scene.Find("a")!.Clone();

        Assert.Same(copy.Child("b"), copy.Get<Probe>().Other);
        Assert.Same(copy.Child("b")!.Get<Probe>(), Assert.Single(copy.Get<Probe>().Friends));
        Assert.Same(outside, copy.Child("b")!.Get<Probe>().Other);
    }

    [Fact]
    public void DestroyingWaitsForTheFramesEndAndASceneChangeSparesOnlyWhatIsKept()
    {
        _player.Enter("engine/probes");
        var (a, b, kept) = (Scene.Find("a")!, Scene.Find("b")!, new SceneObject("kept"));
        kept.KeepAcrossScenes();

        // Destroyed twice, b still gets a single destroy hook, and not before the frame is
        // stepped.
        b.Destroy();
        b.Destroy();
        Assert.True(b.IsAlive());
        _player.Step();
        Assert.False(b.IsAlive());
        Assert.Single(Probe.Calls, "b destroy");

        _player.Enter("engine/probes");
        Assert.Equal((false, true), (a.IsAlive(), kept.IsAlive()));
    }

    [Fact]
    public void AFaultAbandonsOneHookAndIsLoggedWithItsObjectsPath()
    {
        _player.Enter("engine/probes");
        Scene.Find("a")!.Get<Probe>().Faulty = true;
        Probe.Calls.Clear();

        // Since a is updated before b, the entry of b shows that the frame went on after the
        // fault.
        Runtime.Step(0.01f);

        Assert.StartsWith("a: Probe.OnUpdate", Assert.Single(_player.TakeExceptions()));
        Assert.Equal(["b update"], Probe.Calls);
    }

    [Fact]
    public void ARoutineRunsAtOnceWaitsInScaledTimeAndStopsWithItsObject()
    {
        var probe = new SceneObject("p").Add<Probe>();
        var reached = 0;
        Time.Scale = 0;

        // The body runs to its first wait although time stands still, so reached is 1. At scale 4,
        // 0.3 seconds count as 1.2, enough for one more round. Switching the object off ends the
        // routine for good; otherwise the last 2 seconds would add about eight rounds.
        probe.StartRoutine(Count());
        _player.Wait(2);
        Assert.Equal(1, reached);

        Time.Scale = 4;
        _player.Wait(0.3f);
        probe.Object.SetActive(false);
        probe.Object.SetActive(true);
        _player.Wait(2);
        Assert.Equal(2, reached);

        IEnumerable<Wait> Count()
        {
            for (reached = 1; ; reached++)
            {
                yield return Wait.Seconds(1);
            }
        }
    }

    [Fact]
    public void APositionReadsBackExactlyAndReparentingKeepsItUnlessAskedNotTo()
    {
        // Under a scale of 97, a position worked out from local values can be off by a rounding
        // error, hence the exact comparison. Detached, the child keeps its place and a scale of 2
        // * 97 = 194. Keeping the local values instead puts it at 7 + 0.1 * 97 = 16.7.
        var parent = new SceneObject { Position = new(-302.3f, 7, 5), LocalScale = new(97, 97, 1) };
        var child = new SceneObject("child", parent) { Position = new(0, 0.1f, -3) };
        child.LocalScale *= 2;
        Assert.Equal(new Vector3(0, 0.1f, -3), child.Position);

        child.SetParent(null);
        Assert.Equal((new Vector3(0, 0.1f, -3), 194f), (child.Position, child.LocalScale.X));

        child.SetParentKeepingLocal(parent);
        Assert.Equal(7 + 9.7f, child.Y, 0.001f);
    }
}
