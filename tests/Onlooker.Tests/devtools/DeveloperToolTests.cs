/*
 * Drives the developer keys and the debug panel with simulated input and reads the effects from
 * the game's static state. The Debug options switch the tools on and overlay two content folders;
 * a game started without them shows which keys then do nothing. Baker is looked up at each use, so
 * it also follows a story controller that has been replaced.
 */
namespace Onlooker.Tests;

public sealed class DeveloperToolTests
{
    private static readonly Options Debug = new() { Debug = true, Overlays = ["tests/fixtures/props", "tests/content"] };

    private static storyController Baker => main.storiesControllers["nightBaker"];

    [Fact]
    public void AReleaseBuildIgnoresTheDeveloperKeysButNotTheEffectSwitchesAndSavesTheKarmaLog()
    {
        using var player = Player.NewGame();
        // One amount is a number and the other a string; both must reach the log, in the order
        // they happened.
        player.Happen("""{"type":"openCam"}, {"type":"modifyKarma","q":5}, {"type":"modifyKarma","q":"-3"}""", "nightBaker");
        Array.ForEach([Key.D, Key.Z], player.Press);
        player.Hold("clock", seconds: 1);

        Assert.Empty(Gui.Texts);
        Assert.Empty(Baker.getKeywords());
        // With the debug options two seconds on the clock bring the hour to 10; here one second
        // must leave the minutes under 10.
        Assert.True(main.minutes < 10);
        player.Press(Key.F5);
        Assert.False(Baker.FirstCamera!.Get<TapeEffect>().Enabled);
        player.Press(Key.U);
        Assert.True(Baker.FirstCamera!.Get<TapeEffect>().Enabled);
        player.SaveAndReload();
        Assert.Equal("\nnightBaker->5\nnightBaker->-3", main.Get<DebugScript>("DebugObject").collectData()["karma"]);
    }

    [Fact]
    public void TheKeysFindCluesSwitchEffectsAndHurryTheClock()
    {
        using var player = Player.NewGame(Debug);
        player.Happen("""{"type":"openCam"}""", "nightBaker");
        Array.ForEach([Key.K, Key.Z, Key.F5], player.Press);
        player.Hold("clock", seconds: 2);

        Assert.True(Baker.checkKeyword("cap") && !Baker.checkKeyword("takerAnselm"));
        Assert.False(Baker.FirstCamera!.Get<TapeEffect>().Enabled);
        Assert.Equal((10, false), (main.hour, main.instance.ignoreSpeed));
    }

    [Fact]
    public void ThePanelBuysStoriesAndHoldsTheViewWhileItShows()
    {
        using var player = Player.NewGame(Debug);
        StoriesSort.orderedStories.Add("snMarquee");
        var (money, cameras) = (main.money, main.totalCameras);
        player.Press(Key.D);
        player.ClickGui("snMarquee (BUY)");
        player.ClickGui("nightBaker2 (BUY)");

        // The two purchases together cost 50 and add two cameras.
        Assert.Equal((money - 50, cameras + 2), (main.money, main.totalCameras));
        Assert.False(main.storiesControllers["snMarquee"].isWaiting || moveScreen.instance!.CanChangeScreen()
            || player.CanTap("ScreenScrollButton"));
        Assert.DoesNotContain(Gui.Texts, text => text.Text == "nightBaker2 (BUY)");
        // The view is held while the panel shows, so this second press has to close it before the
        // player can go to the room.
        player.Press(Key.D);
        player.GoToRoom();
        player.Enter("StartScene");
        Assert.Empty(Scene.Named("DebugCollider"));
    }

    [Fact]
    public void ThePanelReloadsAStoryAndOpensItsPages()
    {
        using var player = Player.NewGame(Debug);
        player.Press(Key.D);
        Array.ForEach(["nightBaker", "Reload selected story", "Unlock its notes", "Next level", "Browser", "barlows"], player.ClickGui);

        // Reloading must replace the script on the camera's object, not put a second one beside
        // it.
        Assert.Single(Baker.cameras[0].Object.Components.OfType<ScriptController>());
        Assert.Equal((true, 2), (Baker.checkKeyword("anselm"), main.instance.userLevel));
        player.WaitUntil(() => player.Sees("wood-fired"), seconds: 10);
    }

    [Fact]
    public void TheOverlayRunsAndRemovesQueuedEventsAndShowsEveryScreen()
    {
        using var player = Player.NewGame(Debug);
        player.Happen("""{"type":"debug","when":"future","day":"+3"}, {"type":"modifyKarma","q":1,"when":"future","day":"+3"}""");
        // The clicks pick the debug record and delete it, then pick the karma record and run it,
        // so both leave the queue although they are due three days on.
        Array.ForEach(["Queue", "debug", "Eliminar", "modifyKarma", "Ejecutar"], player.ClickGui);
        player.Wait(1);
        Assert.DoesNotContain(main.instance.events.getFutureEvents().Tables, record => record["type"] is "debug" or "modifyKarma");

        foreach (var screen in new[] { "Last queue", "Cages", "Varios", "Vars", "Achievements", "Sounds", "Cameras", "Karma" })
        {
            player.ClickGui("Inicio");
            player.ClickGui(screen);
            player.Look();
        }

        // The event was given no story, so its karma is logged under "empty".
        Assert.Contains(Gui.Texts, text => text.Text == "\nempty->1");
    }
}
