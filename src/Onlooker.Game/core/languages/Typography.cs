namespace Onlooker.Game;

/// <summary>
/// The small forms that the game builds from numbers and words, as the current language writes them. Its "typography"
/// table says where a sign or a unit goes, with which space or dash; a language without the table writes them as English does.
/// </summary>
public static class Typography
{
    private const string Section = "typography";

    /// <summary>A price, with the sign after it: "150$".</summary>
    public static string Price(string amount) => Form("price", "{%amount}$").Replace("{%amount}", amount);

    /// <summary>What the player has: "$150".</summary>
    public static string Balance(string amount) => Form("balance", "${%amount}").Replace("{%amount}", amount);

    /// <summary>What the player owes: "$-20".</summary>
    public static string Debt(string amount) => Form("debt", "$-{%amount}").Replace("{%amount}", amount);

    /// <summary>The sign of an amount that goes: "-".</summary>
    public static string Minus => Form("minus", "-");

    /// <summary>A change of a value with its direction: "+12", "-3", "0".</summary>
    public static string Change(int amount) => (amount > 0 ? "+" : amount < 0 ? Minus : "") + Numbers.Text(Math.Abs(amount));

    /// <summary>The sign between a count's "times" and its number, or a screen's width and height: "x7", "1280x720".</summary>
    public static string Times => Form("times", "x");

    /// <summary>A span of the day: "12:00-17:00".</summary>
    public static string Hours(string from, string to) =>
        Form("hours", "{%from}-{%to}").Replace("{%from}", from).Replace("{%to}", to);

    /// <summary>A trip's length: "30'".</summary>
    public static string Minutes(int minutes) => Form("minutes", "{%minutes}'").Replace("{%minutes}", Numbers.Text(minutes));

    /// <summary>What a line that the player may say begins with: "-".</summary>
    public static string Answer => Form("answer", "-");

    /// <summary>
    /// A label and its value, with the colon that the label's script writes: "Balance: $375", "余额：$375". A label may bring its
    /// own colon; a Chinese full-width one holds its own space.
    /// </summary>
    public static string Labelled(string label, string value) => label switch
    {
        [.., '：'] => label + value,
        [.., ':'] => $"{label} {value}",
        [.., >= '\u4e00' and <= '\u9fff'] => $"{label}：{value}",
        _ => $"{label}: {value}",
    };

    /// <summary>A note in brackets after a text: "Day 2 (09:05)", and after Chinese in full-width ones, "第2天（09:05）".</summary>
    public static string WithAside(string text, string aside) => IsChinese(text) ? $"{text}（{aside}）" : $"{text} ({aside})";

    /// <summary>A note in brackets that stands alone or leads a text: "(evening)", and around Chinese in full-width ones, "（晚上）".</summary>
    public static string Bracketed(string aside) => IsChinese(aside) ? $"（{aside}）" : $"({aside})";

    private static bool IsChinese(string text) => text is [.., >= '\u4e00' and <= '\u9fff'];

    /// <summary>A heading made from a keyword's word, which some languages begin with a capital ("Miss Thrale").</summary>
    public static string Heading(string text)
    {
        if (Form("capitalHeadings", "false") != "true")
        {
            return text;
        }

        var first = FirstShown(text);
        return first < text.Length ? text[..first] + char.ToUpperInvariant(text[first]) + text[(first + 1)..] : text;
    }

    /// <summary>The first character that is shown, past any markup that opens the text.</summary>
    private static int FirstShown(string text)
    {
        var at = 0;
        while (at < text.Length && text[at] is '<' or '[' && text.IndexOf(text[at] == '<' ? '>' : ']', at) is >= 0 and var end)
        {
            at = end + 1;
        }

        return at;
    }

    /// <summary>An entry may be empty: a language can write a form without any mark.</summary>
    private static string Form(string id, string english) =>
        main.getString(Section, id) is { } form and not LangController.Missing ? form : english;
}
