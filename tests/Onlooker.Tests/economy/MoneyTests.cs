/*
 * Changes money and karma through game events and reads the results off the desktop, the statement
 * and the calendar. The money and karma tests reload in between, so what they read afterwards has
 * been through a save.
 */
namespace Onlooker.Tests;

public sealed class MoneyTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void MovementsChangeTheMoneyAndTopAStatementThatScrolls()
    {
        var before = main.money;
        // The balance takes whole dollars: 1.9 to 9.9 add 1 + 2 + ... + 9 = 45. The statement
        // keeps the fraction, as +$1.9 shows, and lists the newest movement first.
        for (var amount = 1; amount <= 9; amount++)
        {
            _player.Happen($$"""{ "type": "addMoney", "q": {{amount}}.9, "concept": "Gift" }""");
        }

        _player.Happen("""{ "type": "addMoney", "q": -50, "concept": "misc2_casera~" }""");
        _player.SaveAndReload();
        Assert.Equal($"${before + 45 - 50}", _player.Read("moneyText"));

        _player.TapWhenReady("desktopBank");
        Assert.Equal(("Rent", "-$50"), (_player.Read("bankEntry1/bankEntryConcept"), _player.Read("bankEntry1/bankEntryQuantity")));
        for (var tap = 0; tap < 3; tap++)
        {
            _player.Tap("bankScroll/scrollDown");
        }

        Assert.Equal("+$1.9", _player.Read("bankEntry8/bankEntryQuantity"));
    }

    [Fact]
    public void KarmaCollectedUnseenSurvivesALoadAndThenSetsFaceAndBand()
    {
        // 9 - 2 = 7 on top of an initial 50 gives the 57 read below; the second amount is a string
        // and counts all the same. The later -19 leads to 38 and another band.
        _player.Happen("""{ "type": "modifyKarma", "q": 9 }, { "type": "modifyKarma", "q": "-2" }""");
        Assert.False(_player.IsSet("empty_karma4"));
        _player.SaveAndReload();

        _player.Happen("""{ "type": "enableKarma" }""");
        Assert.Equal("57", _player.Read("karmaText"));
        Assert.Equal(main.Get<KarmaController>("karmaContainer").states[7], main.Get<SpriteRenderer>("karmaContainer").Sprite);
        Assert.True(_player.IsSet("empty_karma4"));

        _player.Happen("""{ "type": "modifyKarma", "q": -19 }""");
        Assert.Equal((true, false), (_player.IsSet("empty_karma1"), _player.IsSet("empty_karma4")));
    }

    [Fact]
    public void TheCalendarShowsTheRentAndPagesForward()
    {
        _player.TapWhenReady("desktopCalendar");
        Assert.Equal("Rent due\n(afternoon)", _player.Read("day3/lines/line1"));
        // Going back from the first page changes nothing, so the one step forward moves day 3 into
        // the second column.
        _player.Tap("calendarPrev");
        _player.Tap("calendarNext");
        Assert.Equal(("3", "Rent due\n(afternoon)"), (_player.Read("day2/number"), _player.Read("day2/lines/line1")));

        // Paged forward, the first column is no longer today.
        Assert.Equal("2", _player.Read("day1/number"));
    }
}
