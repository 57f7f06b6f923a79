/*
 * Judges, as a line is revealed, whether its newest character calls for no pause, a comma's or a
 * full stop's. Callers and players have separate rules, but both look at the line through a Spot,
 * and the callers' rules leave the less certain marks to EndsSentence. Nothing is kept between
 * calls.
 */
namespace Onlooker.Game;

public enum SpeechPause { None, Comma, Stop }

/// <summary>Where a line on the telephone draws breath. Each rule looks at the character just revealed and its neighbours.</summary>
public static class SpeechPauses
{
    private const string WideCommas = ";、；？！，：";

    public static SpeechPause AfterCallers(string line, int revealed)
    {
        var spot = new Spot(line, revealed - 1);
        // The first matching arm wins, so a wide ？ counts as a comma. A plain comma gives no pause
        // before a digit, as in "3,50", or at the end of the line.
        return (spot.Character, spot.Next) switch
        {
            (var mark, _) when WideCommas.Contains(mark) => SpeechPause.Comma,
            (',', { } next) when !char.IsAsciiDigit(next) => SpeechPause.Comma,
            ('?', not '!') or ('!', not ('?' or '"')) or ('。', _) or ('…', ' ') => SpeechPause.Stop,
            ('.' or ':' or '!' or '?', not (null or '.' or '"')) when EndsSentence(spot) => SpeechPause.Stop,
            _ => SpeechPause.None,
        };
    }

    public static SpeechPause AfterPlayers(string line, int revealed)
    {
        var spot = new Spot(line, revealed - 1);
        return spot.Character switch
        {
            '!' or ':' or '?' => SpeechPause.Stop,
            ',' or ';' => SpeechPause.Comma,
            '.' when spot.Next != '.' && spot.Before(2) == ". " => SpeechPause.Stop,
            _ => SpeechPause.None,
        };
    }

    private static bool EndsSentence(Spot spot)
    {
        var (two, three) = (spot.Before(2).ToLowerInvariant(), spot.Before(3).ToLowerInvariant());
        // Before leaves out the mark itself, so at the dot of "Sr. Gil" two is "sr" and no pause
        // follows.
        var isTitle = two is "sr" or "dr" or "mr" || three is "mrs" or "dña" or "sra" || spot.Before(1) == "D";
        if (isTitle || spot.Next is >= '0' and <= '9')
        {
            return false;
        }

        return two is ". " or ".*" || spot is { Character: ':', Next: ' ' }
            || (spot is { Character: '.', Next: ' ' or '*' } && three != "i.y");
    }

    private readonly record struct Spot(string Line, int Index)
    {
        /// <summary>
        /// With nothing revealed the index is -1 and this gives '\0', which no arm matches, so
        /// Before is not called with a negative end.
        /// </summary>
        public char Character => Line.ElementAtOrDefault(Index);

        public char? Next => Index + 1 < Line.Length ? Line[Index + 1] : null;

        public string Before(int count) => Line[Math.Max(0, Index - count)..Index];
    }
}
