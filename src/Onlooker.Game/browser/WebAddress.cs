using System.Text.RegularExpressions;

namespace Onlooker.Game;

/// <summary>Turns a page's title into something that looks like its address.</summary>
public static partial class WebAddress
{
    /// <summary>As much as the address bar holds.</summary>
    private const int Longest = 70;

    public static string Clean(string text)
    {
        var address = Noise().Replace(text, "").Replace(' ', '-').Replace('ñ', 'n');
        return address.Length > Longest ? address[..Longest] + "..." : address;
    }

    /// <summary>Keyword links, quotes and commas.</summary>
    [GeneratedRegex("""\[.*?\]|["',\n]""")]
    private static partial Regex Noise();
}
