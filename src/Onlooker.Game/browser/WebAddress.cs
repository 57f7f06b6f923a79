using System.Text.RegularExpressions;

namespace Onlooker.Game;

/// <summary>Turns a page's title into something that looks like its address.</summary>
public static partial class WebAddress
{
    public static string Clean(string text) => Noise().Replace(text, "").Replace(' ', '-').Replace('ñ', 'n');

    /// <summary>Keyword links, quotes and commas.</summary>
    [GeneratedRegex("""\[.*?\]|["',]""")]
    private static partial Regex Noise();
}
