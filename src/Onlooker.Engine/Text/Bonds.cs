namespace Onlooker.Engine;

/// <summary>How firmly a character is bound to the next one; a line ends after it only where it has no freer chance.</summary>
internal enum Hold : byte { Free, Loosely, Firmly }

/// <summary>
/// The places where typesetting avoids ending a line although it could: in Chinese and Korean a number and its measure word or
/// counter, a name and its title, a Korean bound noun and the words it stands between, a short negation and its verb, a Korean
/// verb and its helping verb or the verb that negates it, a Korean modifier and the word it modifies (more loosely), and in
/// Chinese a measure word and the thing it counts, and a transliterated name around its dot; in Russian a short preposition,
/// conjunction or negation and the word after it, a hyphenated one such as «из-за» whole; in every language a dash between
/// blanks and the word before it. They are kept together where the line has another chance, and parted only where it has none.
/// </summary>
internal static class Bonds
{
    private const string ChineseNumerals = "〇零一二三四五六七八九十百千万亿两几半";

    /// <summary>Words that count or point at a thing through a measure word, as 那 does in 那些人.</summary>
    private const string Demonstratives = "这那哪每某各";

    /// <summary>Measure words, which stay with the thing they count: 一条共用线路, 六秒画面.</summary>
    private const string MeasureWords = "个条些位张把只件本串盏台间家次种秒分天年双份块封句支辆杯瓶包扇层座首道场样";

    private static readonly char[] NameDots = ['·', '・'];

    /// <summary>How many characters of a transliterated name stand on each side of its dot, at most.</summary>
    private const int NamePart = 4;

    private static readonly string[] ChineseTitles = ["先生", "太太", "夫人", "女士", "小姐", "博士", "医生", "警长", "奶奶", "经理"];

    private static readonly HashSet<string> KoreanNumbers =
    [
        "한", "두", "세", "네", "다섯", "여섯", "일곱", "여덟", "아홉", "열", "열한", "열두", "열세", "열네", "스무", "스물",
        "서른", "마흔", "쉰", "예순", "일흔", "여든", "아흔", "몇", "첫", "수십", "수백", "수천",
    ];

    private static readonly HashSet<string> KoreanNegations = ["안", "못"];

    /// <summary>Words that only modify the word after them, and nouns that do so before a number.</summary>
    private static readonly HashSet<string> KoreanDeterminers =
    [
        "이", "그", "저", "이런", "그런", "저런", "이러한", "그러한", "모든", "새", "헌", "옛", "각", "매", "여러", "어느", "무슨",
        "어떤", "웬", "온갖", "딴", "처음", "마지막", "나머지",
    ];

    /// <summary>Endings that make a verb or an adjective modify the noun after it, and the genitive.</summary>
    private static readonly string[] KoreanModifierEndings =
    [
        "던", "있는", "없는", "하는", "되는", "않는", "주는", "드는", "한", "된", "른", "운", "같은", "많은", "작은", "좋은", "남은", "낯선",
        "할", "될", "있을", "없을", "의",
    ];

    /// <summary>Bound nouns that stand bare before the verb that completes them, as in 할 수 있다.</summary>
    private static readonly HashSet<string> KoreanBareBound = ["수", "줄", "리", "적", "뻔", "법"];

    /// <summary>The -지 form of a verb, bare or with a particle, before the verb that negates it, as in 보지 않는다.</summary>
    private static readonly string[] KoreanNegatedForms = ["지", "지는", "지도"];

    /// <summary>The verbs that negate a -지 form: 않다, 못하다, and 말다 for a request.</summary>
    private static readonly char[] KoreanLongNegations = ['않', '못', '마', '말'];

    /// <summary>The counters of a figure that names one of a series, as in 4번 출구.</summary>
    private static readonly HashSet<string> KoreanOrdinalCounters = ["번", "호", "층", "동", "호선", "번째", "번지", "차", "회", "등"];

    /// <summary>How the helping verbs begin that follow a verb's -아/-어 form, as in 보여 주다.</summary>
    private static readonly string[] KoreanHelpingVerbs =
    [
        "주", "준", "줄", "줍", "줘", "줬", "드리", "드려", "드렸", "드립", "보", "본", "볼", "봅", "봐", "봤", "놓", "놔", "놨", "두",
        "둔", "둘", "둡", "둬", "뒀", "버리", "버렸", "버린",
    ];

    /// <summary>Particles that end a noun in the same open syllable as a verb's -아/-어 form.</summary>
    private static readonly char[] KoreanOpenParticles = ['가', '와', '과', '서', '나', '라', '야', '다'];

    /// <summary>Nouns that never stand alone, and counters and titles, which follow what they belong to.</summary>
    private static readonly HashSet<string> KoreanFollowers =
    [
        "것", "거", "건", "걸", "수", "데", "뒤", "중", "때", "적", "줄", "듯", "뿐", "채", "척", "체", "만", "지", "바", "김", "후",
        "동안", "사이", "대로", "만큼", "무렵", "탓", "덕분", "때문", "리", "뻔", "셈", "법",
        "씨", "님", "부인", "여사", "여사님", "선생", "선생님", "박사", "박사님",
    ];

    private static readonly string[] KoreanEndings =
    [
        "", "이", "가", "은", "는", "을", "를", "에", "에서", "에게", "에는", "에도", "도", "만", "으로", "로", "이다", "이며", "이고",
        "이나", "입니다", "이에요", "예요", "이야", "야", "이지", "인", "일", "이라", "이라도", "이라고", "까지", "부터", "처럼", "의",
        "엔", "이란", "이죠", "죠", "였다", "이었다", "였어요", "이었어요", "께", "께서", "한테", "과", "와", "하고", "이랑", "랑",
        "하다", "한다", "했다", "해요", "했어", "했어요", "합니다", "했습니다", "한",
    ];

    /// <summary>Russian words too short to end a line: they go down with the word that they lead.</summary>
    private static readonly HashSet<string> RussianLeaders =
    [
        "в", "во", "на", "с", "со", "к", "ко", "о", "об", "обо", "у", "за", "из", "изо", "по", "от", "до", "без", "для", "над",
        "под", "при", "про", "через", "и", "а", "не", "ни", "из-за", "из-под",
    ];

    /// <summary>Marks the characters after which the line had better not end.</summary>
    public static void Mark(string text, Hold[] held)
    {
        for (var i = 0; i + 1 < text.Length; i++)
        {
            var bond = text[i] switch
            {
                ' ' => text[i + 1] is '—' or '–' || KoreanBond(text, i) || KoreanCompletes(text, i) || CountedAcrossBlank(text, i)
                    || RussianBond(text, i) ? Hold.Firmly : KoreanModifies(text, i) ? Hold.Loosely : Hold.Free,
                '-' => RussianBond(text, WordAfter(text, i).Length + i + 1) ? Hold.Firmly : Hold.Free,
                _ => ChineseBond(text, i) ? Hold.Firmly : Hold.Free,
            };
            held[i] = held[i] > bond ? held[i] : bond;
        }

        for (var dot = text.IndexOfAny(NameDots); dot >= 0; dot = text.IndexOfAny(NameDots, dot + 1))
        {
            HoldName(text, held, dot);
        }
    }

    public static bool IsHan(char character) => char.IsLetter(character) && LineBreaker.IsIdeograph(character);

    /// <summary>The given name and the surname of a transliterated name stay whole around the dot between them.</summary>
    private static void HoldName(string text, Hold[] held, int dot)
    {
        for (var i = dot - 1; i > dot - NamePart && i >= 0 && IsHan(text[i]); i--)
        {
            held[i] = Hold.Firmly;
        }

        for (var i = dot; i < dot + NamePart - 1 && i + 1 < text.Length && IsHan(text[i + 1]); i++)
        {
            held[i] = Hold.Firmly;
        }
    }

    private static bool IsNumeral(char character) => char.IsAsciiDigit(character) || ChineseNumerals.Contains(character);

    private static bool ChineseBond(string text, int i)
    {
        var (before, after) = (text[i], text[i + 1]);
        return (IsNumeral(before) && (IsHan(after) || IsNumeral(after)))
            || (before == '第' && IsNumeral(after))
            || (Demonstratives.Contains(before) && MeasureWords.Contains(after))
            || (i > 0 && (IsNumeral(text[i - 1]) || Demonstratives.Contains(text[i - 1])) && MeasureWords.Contains(before) && IsHan(after))
            || (IsHan(before) && ChineseTitles.Any(title => TitleAt(text, title, i)));
    }

    /// <summary>Whether a blank parts a figure from the Chinese measure word after it.</summary>
    private static bool CountedAcrossBlank(string text, int blank) => blank > 0 && char.IsAsciiDigit(text[blank - 1]) && IsHan(text[blank + 1]);

    /// <summary>Whether the character is inside a title or in the two before it, which are usually the name that it follows.</summary>
    private static bool TitleAt(string text, string title, int i) =>
        StartsAt(text, title, i) || StartsAt(text, title, i + 1) || (IsHan(text[i + 1]) && StartsAt(text, title, i + 2));

    private static bool StartsAt(string text, string word, int index) =>
        index < text.Length && string.CompareOrdinal(text, index, word, 0, word.Length) == 0;

    /// <summary>Whether the blank at <paramref name="blank"/> joins a Korean word to the next.</summary>
    private static bool KoreanBond(string text, int blank)
    {
        if (blank == 0 || !LineBreaker.IsHangul(text[blank + 1]))
        {
            return false;
        }

        var (before, after) = (WordBefore(text, blank), WordAfter(text, blank));
        return before.Length > 0 && (IsFigure(before) || KoreanNumbers.Contains(before) || KoreanNegations.Contains(before)
            || (LineBreaker.IsHangul(before[^1]) && KoreanEndings.Any(ending =>
                after.EndsWith(ending, StringComparison.Ordinal) && KoreanFollowers.Contains(after[..^ending.Length]))));
    }

    /// <summary>
    /// Whether the Korean word after the blank completes the one before: a bare bound noun's verb, a helping verb, or the verb that
    /// negates a -지 form.
    /// </summary>
    private static bool KoreanCompletes(string text, int blank)
    {
        if (!BetweenHangul(text, blank))
        {
            return false;
        }

        var (before, after) = (WordBefore(text, blank), WordAfter(text, blank));
        return KoreanBareBound.Contains(before)
            || (IsLinkingForm(before) && KoreanHelpingVerbs.Any(verb => after.StartsWith(verb, StringComparison.Ordinal)))
            || (before.Length > 1 && Array.IndexOf(KoreanLongNegations, after[0]) >= 0
                && KoreanNegatedForms.Any(form => before.EndsWith(form, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Whether the Korean word before the blank modifies the one after it. The bond is looser than the others: where a line has
    /// only such chances and a firmer bond, it parts this one.
    /// </summary>
    private static bool KoreanModifies(string text, int blank)
    {
        if (!BetweenHangul(text, blank))
        {
            return false;
        }

        var before = WordBefore(text, blank);
        return KoreanDeterminers.Contains(before)
            || (before.Length > 1 && KoreanModifierEndings.Any(ending => before.EndsWith(ending, StringComparison.Ordinal)))
            || (char.IsAsciiDigit(before[0]) && KoreanOrdinalCounters.Contains(before.TrimStart("0123456789".ToCharArray())));
    }

    private static bool BetweenHangul(string text, int blank) =>
        blank > 0 && LineBreaker.IsHangul(text[blank - 1]) && LineBreaker.IsHangul(text[blank + 1]);

    /// <summary>Whether the word ends in an open syllable of -아/-어, as a verb does before a helping verb, and not in a particle.</summary>
    private static bool IsLinkingForm(string word)
    {
        var syllable = word[^1] - '\uac00';
        return syllable is >= 0 and < 11172 && syllable % 28 == 0 && (syllable / 28 % 21) is 0 or 1 or 4 or 6 or 9 or 14
            && !(word.Length > 1 && KoreanOpenParticles.Contains(word[^1]));
    }

    /// <summary>Whether the blank at <paramref name="blank"/> follows a short Russian word that leads the next one.</summary>
    private static bool RussianBond(string text, int blank) =>
        blank > 0 && blank < text.Length && IsCyrillic(text[blank - 1]) && WordBefore(text, blank) is var word
        && word.All(character => IsCyrillic(character) || character == '-') && RussianLeaders.Contains(word.ToLowerInvariant());

    private static bool IsCyrillic(char character) => character is >= '\u0400' and <= '\u04ff';

    private static bool IsFigure(string word) =>
        char.IsAsciiDigit(word[^1]) && word.All(character => char.IsAsciiDigit(character) || character is ',' or '.');

    /// <summary>The word that ends at the blank, without the quotes and brackets that open it.</summary>
    private static string WordBefore(string text, int blank)
    {
        var start = text.LastIndexOfAny([' ', '\n'], blank - 1) + 1;
        while (start < blank && !char.IsLetterOrDigit(text[start]))
        {
            start++;
        }

        return text[start..blank];
    }

    /// <summary>The word that follows the blank, without its closing punctuation.</summary>
    private static string WordAfter(string text, int blank)
    {
        var end = blank + 1;
        while (end < text.Length && char.IsLetterOrDigit(text[end]))
        {
            end++;
        }

        return text[(blank + 1)..end];
    }
}
