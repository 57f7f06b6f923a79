/*
 * Walks a new player through the agreement pages by tapping their buttons, from the first page
 * until the game reports that it has started.
 */
namespace Onlooker.Tests;

public sealed class TermsTests
{
    [Fact]
    public void JoiningTakesFourPagesAndATickThatOutlastsTurningBack()
    {
        using var player = Player.Empty();
        player.Enter("MainScene");
        player.TapWhenReady("MonitorAgreementPrev");
        foreach (var heading in new[] { "1. Welcome", "2. Your quota", "3. The rule", "4. Consent" })
        {
            Assert.True(player.Sees(heading));
            player.Tap("MonitorAgreementNext");
        }

        player.Tap("MonitorAgreementOk");
        player.Wait(3);
        // The first tap on Ok came before this tick, and the pages are still up afterwards for the
        // steps below to use.
        player.Tap("MonitorAgreementAcept");
        player.Tap("MonitorAgreementPrev");
        Assert.False(player.CanTap("MonitorAgreementOk"));
        player.Tap("MonitorAgreementNext");
        Assert.True(player.Sees("nice mug"));

        player.Tap("MonitorAgreementOk");
        player.WaitUntil(() => main.gameStart);
    }
}
