/*
 * Opens the calendar of a new Chinese and a new Korean game; the rent's afternoon stands in
 * full-width and in plain brackets respectively.
 */
namespace Onlooker.Tests;

public sealed class CalendarTests
{
    [Theory]
    [InlineData("ch", "交房租\n（下午）")]
    [InlineData("ko", "집세 내는 날\n(오후)")]
    public void TheTimeOfDayStandsInTheBracketsOfItsLanguage(string language, string rent)
    {
        using var player = Player.NewGame(new Options { Language = language });

        player.TapWhenReady("desktopCalendar");

        Assert.Equal(rent, player.Read("day3/lines/line1"));
    }
}
