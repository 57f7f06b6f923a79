namespace Onlooker.Tests;

public sealed class TutorialTests : IDisposable
{
    private readonly Player _player = Player.NewGame(new Options { Tutorial = true });

    private static TutorialController Help => main.instance.tutorialComponent;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void EachTopicComesOnceStopsTheClockAndStaysUsedUpAfterALoad()
    {
        Help.enableContact();
        Help.enableCircle();
        Help.showCircleContact();
        Assert.Equal(["circles", "contacts"], ReadAll());

        Help.showSearchFull();
        Assert.Equal(["search", "search2"], ReadAll());

        Help.addWords(2, [main.instance.mouse]);
        Assert.Empty(ReadAll());
        Help.addWords(1, [main.instance.mouse]);
        Assert.Equal(["words"], ReadAll());

        _player.SaveAndReload();
        Help.enableCircle();
        Help.showCircleContact();
        Help.showSearchFull();
        Help.addWords(9, [main.instance.mouse]);
        Assert.Empty(ReadAll());
    }

    [Fact]
    public void APlayerWhoNeverTurnsRoundIsToldOfTheRoom()
    {
        main.instance.setVar("empty_landlordFirstTime", true);
        _player.Wait(78);
        Assert.Empty(ReadAll());

        _player.Wait(3);
        Assert.Equal(["kitchen"], ReadAll());
    }

    [Fact]
    public void EscapeClosesTheHelpAndNotTheCameraBehindIt()
    {
        _player.Watch(0);
        Help.enableContact();
        Help.showCircleContact();
        Assert.True(Help.status());

        _player.Press(Key.Escape);

        Assert.False(Help.status());
        Assert.NotNull(main.selectedCamera);
    }

    [Fact]
    public void TheHelpCanBeClosedOnlyOnceItHasOpened()
    {
        Help.enableContact();
        Help.showCircleContact();
        _player.Wait(0.4f);
        Assert.False(_player.CanTap("tutorialClose")); // the ground is still darkening

        _player.Wait(0.7f);
        _player.Tap("tutorialClose");
        Assert.False(Help.status());
    }

    private List<string> ReadAll()
    {
        var topics = new List<string>();
        while (Help.status())
        {
            _player.Wait(1.2f);
            Assert.Equal(0, Time.Scale);
            topics.Add(main.ReadTable("loc/en.json").Table("tutorial")!.Single(entry => Equals(entry.Value, Help.textContainer.Text)).Key);
            _player.Tap("tutorialClose");
        }

        return topics;
    }
}
