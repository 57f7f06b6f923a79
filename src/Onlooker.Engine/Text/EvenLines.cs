namespace Onlooker.Engine;

/// <summary>
/// Sets a short centred paragraph, a subtitle, a card or an ending, on as many lines as filling them takes, but with lines of
/// even length, so that no word or two characters stand alone on its last. Among even settings it prefers to end a line after
/// a sentence or a clause; it parts what typesetting binds, or leaves one character alone, only where the filled setting did.
/// </summary>
internal static class EvenLines
{
    private const string SentenceEnds = "。！？….!?";
    private const string ClauseEnds = "，、；：,;:—–";
    private const string Closers = "”’»」』）)\"'";

    // Each line costs the square of the share of the box it leaves empty; the gains below are in the same measure. A line that
    // ends between two Chinese characters may cut a word, which the typesetter cannot see, so it costs some evenness.
    private const float SentenceGain = 0.15f;
    private const float ClauseGain = 0.06f;
    private const float InsideChineseGain = -0.1f;

    /// <summary>The lines of <paramref name="filled"/>, each paragraph of more than one line set again with even lines.</summary>
    public static List<TextRange> Even(
        List<StyledCharacter> text, Hold[] held, float[] advances, float width, List<TextRange> filled)
    {
        var sums = new float[advances.Length + 1];
        for (var i = 0; i < advances.Length; i++)
        {
            sums[i + 1] = sums[i] + advances[i];
        }

        var lines = new List<TextRange>();
        for (var start = 0; start < filled.Count;)
        {
            var end = start;
            while (end + 1 < filled.Count && text[filled[end].Last].Value != '\n')
            {
                end++;
            }

            var count = end - start + 1;
            var forced = filled.GetRange(start, count).Select(line => line.Last).ToHashSet();
            lines.AddRange((count > 1 ? Paragraph(text, held, sums, width, filled[start].First, filled[end].Last, forced) : null)
                ?? filled.GetRange(start, count));
            start = end + 1;
        }

        return lines;
    }

    /// <summary>
    /// The evenest setting of the paragraph on as many lines as the filled one, whose line ends are <paramref name="filled"/>, or
    /// null where it has none. It ends a line where it holds something together, or leaves a character alone, only where the
    /// filled setting does.
    /// </summary>
    private static List<TextRange>? Paragraph(
        List<StyledCharacter> text, Hold[] held, float[] sums, float width, int first, int last, HashSet<int> filled)
    {
        var count = filled.Count;
        var ends = Enumerable.Range(first, last - first)
            .Where(i => LineBreaker.MayBreakBetween(text[i].Value, text[i + 1].Value)
                && (filled.Contains(i) || (held[i] == Hold.Free && !LineBreaker.LeavesAlone(text, i, 2))))
            .Append(last).ToList();

        // cost[k, e]: the least cost of setting the paragraph up to ends[e] on k + 1 lines; from[k, e], where the line before ended.
        // A line that begins further back is only wider, so the search for its beginning stops at the first that is too wide.
        var cost = new float[count, ends.Count];
        var from = new int[count, ends.Count];
        for (var k = 0; k < count; k++)
        {
            for (var e = 0; e < ends.Count; e++)
            {
                var after = e == ends.Count - 1 ? 0 : -Gain(text, ends[e]);
                cost[k, e] = k == 0 ? LineCost(text, sums, width, first, ends[e]) + after : float.PositiveInfinity;
                for (var p = e - 1; k > 0 && p >= k - 1; p--)
                {
                    var line = LineCost(text, sums, width, ends[p] + 1, ends[e]);
                    if (float.IsPositiveInfinity(line))
                    {
                        break;
                    }

                    if (cost[k - 1, p] + line + after < cost[k, e])
                    {
                        (cost[k, e], from[k, e]) = (cost[k - 1, p] + line + after, p);
                    }
                }
            }
        }

        if (float.IsPositiveInfinity(cost[count - 1, ends.Count - 1]))
        {
            return null;
        }

        var lines = new List<TextRange>();
        for (var (k, e) = (count - 1, ends.Count - 1); k >= 0; e = from[k, e], k--)
        {
            lines.Insert(0, new TextRange(k == 0 ? first : ends[from[k, e]] + 1, ends[e]));
        }

        return lines;
    }

    /// <summary>The square of the share of the box that the line leaves empty; infinite for a line wider than the box.</summary>
    private static float LineCost(List<StyledCharacter> text, float[] sums, float width, int first, int last)
    {
        var ink = last;
        while (ink >= first && text[ink].Value is ' ' or '\n')
        {
            ink--;
        }

        var used = sums[ink + 1] - sums[first];
        if (used > width * 1.0001f)
        {
            return float.PositiveInfinity;
        }

        var empty = (width - used) / width;
        return empty * empty;
    }

    /// <summary>What a line ending after <paramref name="end"/> gains by closing a sentence or a clause, or loses inside Chinese.</summary>
    private static float Gain(List<StyledCharacter> text, int end)
    {
        if (Bonds.IsHan(text[end].Value) && Bonds.IsHan(text[end + 1].Value))
        {
            return InsideChineseGain;
        }

        var mark = end;
        while (mark > 0 && (text[mark].Value == ' ' || Closers.Contains(text[mark].Value)))
        {
            mark--;
        }

        return SentenceEnds.Contains(text[mark].Value) ? SentenceGain : ClauseEnds.Contains(text[mark].Value) ? ClauseGain : 0;
    }
}
