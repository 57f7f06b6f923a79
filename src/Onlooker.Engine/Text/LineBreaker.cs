namespace Onlooker.Engine;

/// <summary>Decides where lines end: at blanks and hyphens, and between Chinese characters. Korean breaks at its blanks.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "，。、；：？！）》」』】”’…—,.;:?!)%";
    private const string NeverLast = "（《「『【“‘($";

    /// <param name="splitsWord">Set when a word was wider than the box and had to be cut.</param>
    public static List<TextRange> Break(List<StyledCharacter> text, float[] advances, float width, out bool splitsWord)
    {
        var lines = new List<TextRange>();
        splitsWord = false;
        for (var first = 0; first < text.Count; first = lines[^1].Last + 1)
        {
            lines.Add(new TextRange(first, EndOfLine(text, advances, first, width, ref splitsWord)));
        }

        return lines;
    }

    public static bool IsIdeograph(char character) =>
        character is >= '\u2e80' and <= '\u312f' or >= '\u3190' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    private static int EndOfLine(List<StyledCharacter> text, float[] advances, int first, float width, ref bool splitsWord)
    {
        var (used, lastChance) = (0f, -1);
        for (var i = first; i < text.Count; i++)
        {
            used += advances[i];
            if (text[i].Value == '\n')
            {
                return i;
            }

            if (used > width * 1.0001f && text[i].Value != ' ' && i > first)
            {
                splitsWord |= lastChance < 0;
                return lastChance >= 0 ? lastChance : i - 1;
            }

            lastChance = i + 1 < text.Count && MayBreakBetween(text[i].Value, text[i + 1].Value) ? i : lastChance;
        }

        return text.Count - 1;
    }

    private static bool MayBreakBetween(char before, char after) =>
        before == ' ' || (before == '-' && char.IsLetter(after))
        || ((IsIdeograph(before) || IsIdeograph(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before));
}
