namespace Onlooker.Engine;

/// <summary>
/// Decides where lines end: at blanks and hyphens, and between Chinese characters. Korean breaks at its blanks. The words that
/// typesetting binds, and a link where it fits, stay on one line where they can. In Chinese and Korean a paragraph never ends
/// with one character alone on its line, nor with two where that costs it no extra line, and a Chinese line does not begin
/// with a sentence's last character and its stop. In a short Chinese text, a subtitle, a card or a dialog, a line ends at its last
/// clause mark where that costs the paragraph no extra line, so that the break falls between phrases rather than inside a
/// word. A short centred text is then set again with even lines (see <see cref="EvenLines"/>); a text set from the left is
/// running text and keeps filling its lines.
/// </summary>
internal static class LineBreaker
{
    private const string NeverFirst = "，。、；：？！）》」』】”’…—,.;:?!)%·・";
    private const string NeverLast = "（《「『【“‘($·・";
    private const string ClauseEnds = "。！？；：，、…";
    private const string SentenceEnds = "。！？…";

    // The enumeration comma parts the items of a list, not its clauses: a line had better not end early at it.
    private const string ClauseMarks = "。！？；：，";

    /// <summary>A text with no more characters than this many full lines hold is short.</summary>
    private const int ShortLines = 4;

    /// <summary>
    /// In a box this many ems wide or wider, running text as on a page, a line had better part a loose bond than stop short of
    /// it by more than <see cref="LooseGivesWay"/> of the box. A narrower box, a subtitle or a card, keeps its loose bonds.
    /// </summary>
    private const float WideBox = 24;

    private const float LooseGivesWay = 0.2f;

    /// <param name="em">The text's em, which tells a wide box from a narrow one.</param>
    /// <param name="isCentred">Whether a short text's lines are to be even rather than full, as a centred text's are.</param>
    /// <param name="splitsWord">Set when a word was wider than the box and had to be cut.</param>
    public static List<TextRange> Break(
        List<StyledCharacter> text, IReadOnlyList<TextLink> links, float[] advances, float width, float em, bool isCentred,
        out bool splitsWord)
    {
        var looseGap = width >= WideBox * em ? width * LooseGivesWay : float.PositiveInfinity;
        var held = HeldTogether(text, links, advances, width);
        Bonds.Mark(string.Concat(text.Select(character => character.Value)), held);
        var lines = new List<TextRange>();
        var isShort = Width(advances, 0, advances.Length) <= width * ShortLines;
        splitsWord = false;
        for (var first = 0; first < text.Count; first = lines[^1].Last + 1)
        {
            lines.Add(new TextRange(first, EndOfLine(text, held, advances, first, width, looseGap, isShort, true, ref splitsWord)));
        }

        return isShort && isCentred && !splitsWord && lines.Count > 1 ? EvenLines.Even(text, held, advances, width, lines) : lines;
    }

    public static bool IsIdeograph(char character) =>
        character is >= '\u2e80' and <= '\u312f' or >= '\u3190' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    public static bool IsHangul(char character) =>
        character is >= '\uac00' and <= '\ud7a3' or >= '\u1100' and <= '\u11ff' or >= '\u3130' and <= '\u318f';

    private static bool IsCloseSet(char character) => IsIdeograph(character) || IsHangul(character);

    /// <summary>
    /// Where a break after a character would cut a link in two, or part what a word joiner binds. A keyword stays whole where
    /// it fits on a line; a Chinese or Korean one always, since its characters are one word.
    /// </summary>
    private static Hold[] HeldTogether(List<StyledCharacter> text, IReadOnlyList<TextLink> links, float[] advances, float width)
    {
        var held = text.Select(character => character.Joined ? Hold.Firmly : Hold.Free).ToArray();
        foreach (var link in links)
        {
            var last = Math.Min(link.First + link.Length, text.Count) - 1;
            if (Width(advances, link.First, last + 1) <= width
                || Enumerable.Range(link.First, Math.Max(0, last - link.First + 1)).Any(i => IsCloseSet(text[i].Value)))
            {
                Array.Fill(held, Hold.Firmly, link.First, Math.Max(0, last - link.First));
            }
        }

        return held;
    }

    /// <param name="looseGap">How much further on a loose bond may lie than a freer chance, and still be kept.</param>
    /// <param name="looksAhead">Whether the line may end earlier where that spares the next lines something and costs none.</param>
    private static int EndOfLine(
        List<StyledCharacter> text, Hold[] held, float[] advances, int first, float width, float looseGap, bool isShort,
        bool looksAhead, ref bool splitsWord)
    {
        var used = 0f;
        var chances = new List<int>();
        for (var i = first; i < text.Count; i++)
        {
            used += advances[i];
            if (text[i].Value == '\n')
            {
                return i;
            }

            if (used > width * 1.0001f && text[i].Value != ' ' && i > first)
            {
                splitsWord |= chances.Count == 0;
                if (chances.Count == 0)
                {
                    return i - 1;
                }

                var ranked = chances.OrderBy(chance => Standing(held, advances, chances, chance, looseGap))
                    .ThenByDescending(chance => chance).ToList();
                var chosen = Choose(text, ranked, 1);
                if (looksAhead && LeavesAlone(text, ranked[0], 2) && Choose(text, ranked, 2) is var fuller && fuller != chosen
                    && Standing(held, advances, chances, fuller, looseGap) <= Standing(held, advances, chances, chosen, looseGap)
                    && LinesFrom(text, held, advances, fuller + 1, width, looseGap) <= LinesFrom(text, held, advances, chosen + 1, width, looseGap))
                {
                    chosen = fuller;
                }

                return looksAhead && isShort && LastClause(text, held, advances, chances, first, width) is { } clause
                    && clause < chosen && LinesFrom(text, held, advances, clause + 1, width, looseGap) <= LinesFrom(text, held, advances, chosen + 1, width, looseGap)
                    ? clause : chosen;
            }

            if (i + 1 < text.Count && MayBreakBetween(text[i].Value, text[i + 1].Value))
            {
                chances.Add(i);
            }
        }

        return text.Count - 1;
    }

    /// <summary>
    /// How firmly the line is held at a chance. A loose bond, a Korean modifier and its word, gives way where keeping it would
    /// end the line at a freer chance more than <paramref name="looseGap"/> before it.
    /// </summary>
    private static Hold Standing(Hold[] held, float[] advances, List<int> chances, int chance, float looseGap)
    {
        if (held[chance] != Hold.Loosely)
        {
            return held[chance];
        }

        var free = chances.Count - 1;
        while (free >= 0 && (chances[free] >= chance || held[chances[free]] != Hold.Free))
        {
            free--;
        }

        return free >= 0 && Width(advances, chances[free] + 1, chance + 1) > looseGap ? Hold.Free : Hold.Loosely;
    }

    /// <summary>
    /// The first of the <paramref name="ranked"/> chances, the freest and then the last, that leaves more than
    /// <paramref name="few"/> characters for the paragraph's last line. When a lone character had to be given company, a short
    /// clause that ends just before goes down whole.
    /// </summary>
    private static int Choose(List<StyledCharacter> text, List<int> ranked, int few)
    {
        var sound = ranked.Where(chance => !LeavesAlone(text, chance, few)).Take(3).ToList();
        return sound.Count == 0 ? ranked[0]
            : sound[0] == ranked[0] ? sound[0]
            : sound.FirstOrDefault(chance => ClauseEnds.Contains(text[chance].Value), sound[0]);
    }

    /// <summary>The chance after the line's last Chinese clause mark, if the line keeps a third of the box and the next is not alone.</summary>
    private static int? LastClause(List<StyledCharacter> text, Hold[] held, float[] advances, List<int> chances, int first, float width)
    {
        var clause = chances.Count - 1;
        while (clause >= 0 && (held[chances[clause]] != Hold.Free || !ClauseMarks.Contains(text[chances[clause]].Value)))
        {
            clause--;
        }

        return clause < 0 || Width(advances, first, chances[clause] + 1) < width / 3 || LeavesAlone(text, chances[clause], 2)
            ? null : chances[clause];
    }

    /// <summary>How many lines the paragraph takes from <paramref name="first"/> on, each filled as far as it goes.</summary>
    private static int LinesFrom(List<StyledCharacter> text, Hold[] held, float[] advances, int first, float width, float looseGap)
    {
        var (lines, splits) = (0, false);
        while (first < text.Count)
        {
            var last = EndOfLine(text, held, advances, first, width, looseGap, false, false, ref splits);
            lines++;
            if (text[last].Value == '\n')
            {
                break;
            }

            first = last + 1;
        }

        return lines;
    }

    /// <summary>The width of the characters from <paramref name="first"/> up to, not including, <paramref name="end"/>.</summary>
    private static float Width(float[] advances, int first, int end)
    {
        var width = 0f;
        for (var i = first; i < end; i++)
        {
            width += advances[i];
        }

        return width;
    }

    /// <summary>
    /// Whether the next line would end its paragraph with no more than <paramref name="few"/> Chinese or Korean characters, or
    /// begin with a Chinese sentence's last one and its stop.
    /// </summary>
    internal static bool LeavesAlone(List<StyledCharacter> text, int end, int few)
    {
        if (end + 2 < text.Count && Bonds.IsHan(text[end + 1].Value) && SentenceEnds.Contains(text[end + 2].Value))
        {
            return true;
        }

        var letters = 0;
        for (var i = end + 1; i < text.Count && text[i].Value != '\n'; i++)
        {
            if (char.IsLetterOrDigit(text[i].Value) && (++letters > few || !IsCloseSet(text[i].Value)))
            {
                return false;
            }
        }

        return letters > 0;
    }

    internal static bool MayBreakBetween(char before, char after) =>
        before == ' ' || (before == '-' && char.IsLetter(after))
        || ((IsIdeograph(before) || IsIdeograph(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before));
}
