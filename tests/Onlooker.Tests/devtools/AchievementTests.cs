/*
 * Checks that earned achievements survive a relaunch and how often the platform service hears of
 * them. Both tests feed the same addMoney event through Player.Happen: the first then reads the
 * achievements screen, while the second puts a CountingService into App.Achievements once the game
 * runs and before the events happen.
 */
namespace Onlooker.Tests;

public sealed class AchievementTests
{
    private const string Rich = """{"type":"addMoney","q":500,"concept":"luck"}""";

    [Fact]
    public void AnAchievementIsKeptAcrossRunsAndListed()
    {
        using var player = Player.NewGame();
        player.Happen(Rich);
        player.Relaunch();
        AchievementsScreen.Open();
        player.Step();

        var earned = Scene.Named("earned").Where(mark => mark.IsActive).Select(mark => mark.Parent!.Get<TextRenderer>().Text.Split(':')[0]);
        Assert.Equal(["Member", "Nest egg"], earned);
        player.Tap("achievements");
        Assert.Null(Scene.Find("achievements"));
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 3)]
    [InlineData(true, true, 0)]
    public void AReportIsRepeatedOnlyAfterAFailureAndNeverMadeInEasyMode(bool easy, bool succeeds, int reports)
    {
        using var player = Player.NewGame(new Options { Easy = easy });
        var service = new CountingService(succeeds);
        App.Achievements = service;
        // Three equal events tell the cases apart: a service that answers success hears of the
        // achievement once, one that answers failure hears of it 3 times, and in easy mode it
        // hears nothing.
        player.Happen($"{Rich}, {Rich}, {Rich}");

        Assert.Equal(Enumerable.Repeat("onlooker.L27", reports), service.Reported);
    }

    private sealed class CountingService(bool succeeds) : IAchievementService
    {
        public List<string> Reported { get; } = [];

        public bool IsSignedIn => true;

        public IReadOnlyCollection<string> Unlocked => [];

        public void Activate(bool verbose) { }

        public void SignIn(Action<bool> done) => done(true);

        public void ReportProgress(string platformId, double percent, Action<bool> done)
        {
            Reported.Add(platformId);
            done(succeeds);
        }
    }
}
