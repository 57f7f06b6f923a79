/*
 * Runs the robot, the random player and the save trials, each of which returns what went wrong, so
 * an empty list or null is a pass and a failed assertion prints the findings.
 */
using Onlooker.Tools;

namespace Onlooker.Tests;

/// <summary>Short runs of what ./tool does at length, over the real content.</summary>
[Trait("Speed", "Slow")]
public sealed class WholeGameTests
{
    [Fact]
    public void TheRobotWinsOnHardByPointerAndKeysAlone() => Assert.Empty(new Playthrough().Run());

    [Fact]
    public void RandomPlayBreaksNothingAndItsLoadsLoseNothing() => Assert.Null(new RandomPlay(seed: 1, days: 6).Run());

    [Fact]
    public void NoKillFailedWriteOrDamageCostsASavedDay()
    {
        using var trials = new SaveFaults();

        Assert.Empty(trials.KillDuringSaves(5));
        Assert.Empty(trials.FailEachStep());
        Assert.Empty(trials.ParseDamagedTexts(200));
        Assert.Empty(trials.ReadDamagedSaves(200));
    }
}
