using System.Globalization;

namespace Onlooker.Engine;

[Flags]
public enum TextStyle { Plain = 0, Bold = 1, Italic = 2, Underline = 4, UpperCase = 8, Strikethrough = 16 }

/// <summary>
/// A character with the tags that are in force over it. Its size is a factor of the text's own. <paramref name="Joined"/> says
/// that a word joiner followed it in the text, so the line had better not end after it.
/// </summary>
internal readonly record struct StyledCharacter(char Value, TextStyle Style, Color? Color, float Size, bool Joined = false);

/// <summary>A stretch of a text's characters, both ends included.</summary>
public readonly record struct TextRange(int First, int Last);

public readonly record struct TextLink(string Id, int First, int Length);

/// <summary>
/// A text with its tags read. Tags may stay unclosed, and what is not a known tag is shown as it is. A word joiner (U+2060)
/// is not shown: it binds the characters on either side of it, as in a Chinese name that has no dot.
/// </summary>
internal sealed class Markup
{
    private static readonly Dictionary<string, TextStyle> StyleTags = new()
    {
        ["b"] = TextStyle.Bold,
        ["i"] = TextStyle.Italic,
        ["u"] = TextStyle.Underline,
        ["s"] = TextStyle.Strikethrough,
    };

    private const char WordJoiner = '\u2060';

    private readonly Stack<Color?> _colors = new([null]);
    private readonly Stack<float> _sizes = new([1]);
    private readonly float _fontSize;
    private TextStyle _style;
    private TextLink? _openLink;

    public Markup(string text, TextStyle baseStyle, float fontSize)
    {
        _fontSize = fontSize;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && ApplyTag(text[(i + 1)..end]))
            {
                i = end;
            }
            else if (text[i] == WordJoiner)
            {
                if (Characters.Count > 0)
                {
                    Characters[^1] = Characters[^1] with { Joined = true };
                }
            }
            else if (text[i] != '\r')
            {
                var upper = baseStyle.HasFlag(TextStyle.UpperCase);
                if (upper && text[i] == 'ß')
                {
                    // A sharp s has no capital in ordinary print: it is written as two.
                    Add('S', baseStyle);
                    Add('S', baseStyle);
                }
                else
                {
                    Add(upper ? char.ToUpperInvariant(text[i]) : text[i], baseStyle);
                }
            }
        }

        CloseLink();
    }

    public List<StyledCharacter> Characters { get; } = [];

    private void Add(char value, TextStyle baseStyle) =>
        Characters.Add(new StyledCharacter(value, baseStyle | _style, _colors.Peek(), _sizes.Peek()));

    public List<TextLink> Links { get; } = [];

    private bool ApplyTag(string tag)
    {
        var pieces = tag.Split('=', 2);
        var (name, value) = (pieces[0], pieces[^1].Trim('"'));
        switch (name)
        {
            case "link":
                CloseLink();
                _openLink = new TextLink(value, Characters.Count, 0);
                break;
            case "/link": CloseLink(); break;
            case "color" or ['#', ..] when Color.TryParse(value) is { } color: _colors.Push(color); break;
            case "/color": Close(_colors); break;
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size):
                _sizes.Push(size / (value.EndsWith('%') ? 100 : _fontSize));
                break;
            case "/size": Close(_sizes); break;
            case var _ when StyleTags.TryGetValue(name.TrimStart('/'), out var style):
                _style = name[0] == '/' ? _style & ~style : _style | style;
                break;
            default: return false;
        }

        return true;
    }

    private void CloseLink()
    {
        if (_openLink is { } link)
        {
            Links.Add(link with { Length = Characters.Count - link.First });
            _openLink = null;
        }
    }

    private static void Close<T>(Stack<T> open)
    {
        if (open.Count > 1)
        {
            open.Pop();
        }
    }
}
