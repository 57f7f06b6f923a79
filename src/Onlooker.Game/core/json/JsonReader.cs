using System.Globalization;
using System.Text;

namespace Onlooker.Game;

/// <summary>One reading of a JSON text. Unlike standard JSON it takes True, False and Null, and refuses a repeated key.</summary>
internal sealed class JsonReader(string text)
{
    /// <summary>Reads a folder's files as one table: their tables merge and their lists join, and any other key that two of them give
    /// is refused as a repeated key is. A fault names the file, and the line and column in it.</summary>
    public static JsonTable ReadDocuments(IEnumerable<DataFile> files) =>
        files.Aggregate(new JsonTable(), (merged, file) => new JsonReader(file.Text).ReadFileInto(merged, file.Name));

    private const int End = -1;
    private const int DeepestNesting = 256;
    private const string Escapes = "\"\\/bfnrt";
    private const string Escaped = "\"\\/\b\f\n\r\t";

    private readonly StringBuilder _string = new();

    /// <summary>The position of <see cref="_ch"/>, from 1.</summary>
    private int _at;
    private int _ch = ' ';
    private int _depth;

    /// <summary>What the last fault found wrong, and where.</summary>
    private (string Fault, int At) _fault;

    private string Found => _ch == End ? "" : ((char)_ch).ToString();

    public JsonTable ReadDocument(JsonTable? earlier = null)
    {
        var table = ReadTable(earlier);
        SkipWhitespace();
        return _ch == End ? table : throw Fault("Syntax error");
    }

    private JsonTable ReadFileInto(JsonTable merged, string file)
    {
        try
        {
            return ReadDocument(merged);
        }
        catch (FormatException fault)
        {
            var (line, column) = LineAndColumn(_fault.At);
            throw new FormatException($"{file}: line {Numbers.Text(line)}, column {Numbers.Text(column)}: {_fault.Fault}", fault);
        }
    }

    /// <param name="earlier">A table or list that another text of the same folder gave for this key, which this value joins.</param>
    private object? ReadValue(object? earlier = null)
    {
        SkipWhitespace();
        if (++_depth > DeepestNesting)
        {
            throw Fault("Syntax error");
        }

        var value = _ch switch
        {
            '{' => ReadTable(earlier as JsonTable),
            '[' => ReadList(earlier as JsonList),
            '"' => ReadString(),
            '-' or >= '0' and <= '9' => ReadNumber(),
            't' or 'T' => ReadWord("rue", true),
            'f' or 'F' => ReadWord("alse", false),
            'n' or 'N' => ReadWord("ull", null),
            End => null,
            _ => throw Fault($"Unexpected '{Found}'"),
        };
        _depth--;
        return value;
    }

    private JsonTable ReadTable(JsonTable? earlier)
    {
        var table = earlier ?? [];
        HashSet<string>? ownKeys = earlier == null ? null : [];
        ReadItems('{', '}', "Bad hashtable", () =>
        {
            var keyAt = _at;
            var key = ReadString();
            SkipWhitespace();
            Expect(':');
            var joined = ownKeys?.Add(key) == true && table.ContainsKey(key);
            if (joined && !Joins(table[key]))
            {
                throw GivenEarlier(key, keyAt);
            }

            var value = ReadValue(joined ? table[key] : null);
            table[key] = table.ContainsKey(key) && !joined ? throw RepeatedKey(key, keyAt) : value;
        });
        return table;
    }

    /// <summary>Whether the value about to be read is of the same kind as one of an earlier text, which it then joins.</summary>
    private bool Joins(object? earlier)
    {
        SkipWhitespace();
        return (_ch, earlier) is ('{', JsonTable) or ('[', JsonList);
    }

    private JsonList ReadList(JsonList? earlier)
    {
        var list = earlier ?? [];
        ReadItems('[', ']', "Bad array", () => list.Add(ReadValue()));
        return list;
    }

    private void ReadItems(char opening, char closing, string fault, Action readItem)
    {
        SkipWhitespace();
        if (!Take(opening))
        {
            throw Fault(fault);
        }

        SkipWhitespace();
        if (Take(closing))
        {
            return;
        }

        while (_ch != End)
        {
            readItem();
            SkipWhitespace();
            if (Take(closing))
            {
                return;
            }

            Expect(',');
            SkipWhitespace();
        }

        throw Fault(fault);
    }

    private string ReadString()
    {
        if (!Take('"'))
        {
            throw Fault("Bad string");
        }

        for (_string.Clear(); !Take('"'); Advance())
        {
            _string.Append(_ch == End ? throw Fault("Bad string") : Take('\\') ? ReadEscape() : (char)_ch);
        }

        return _string.ToString();
    }

    private char ReadEscape()
    {
        if (_ch != 'u')
        {
            return Escapes.IndexOf((char)_ch) is >= 0 and var index ? Escaped[index] : throw Fault("Bad string");
        }

        var unit = 0;
        for (var digits = 0; digits < 4; digits++)
        {
            Advance();
            unit = unit * 16 + (char.IsAsciiHexDigit((char)_ch) ? Convert.ToInt32(Found, 16) : throw Fault("Bad hexadecimal digit"));
        }

        return (char)unit;
    }

    private float ReadNumber()
    {
        var start = _at - 1;
        Take('-');
        SkipDigits();
        if (Take('.'))
        {
            SkipDigits();
        }

        if (Take('e') || Take('E'))
        {
            _ = Take('-') || Take('+');
            SkipDigits();
        }

        var digits = text.AsSpan(start, _at - 1 - start);
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Fault("Bad number");
    }

    private object? ReadWord(string rest, object? meaning)
    {
        Advance();
        foreach (var letter in rest)
        {
            Expect(letter);
        }

        return meaning;
    }

    private void SkipDigits()
    {
        while (_ch is >= '0' and <= '9')
        {
            Advance();
        }
    }

    private void SkipWhitespace()
    {
        while (_ch is >= 0 and <= ' ')
        {
            Advance();
        }
    }

    private void Expect(char unit)
    {
        if (!Take(unit))
        {
            throw Fault($"Expected '{unit}' instead of '{Found}'");
        }
    }

    private bool Take(char unit)
    {
        var isThere = _ch == unit;
        if (isThere)
        {
            Advance();
        }

        return isThere;
    }

    private void Advance() => _ch = _at++ < text.Length ? text[_at - 1] : End;

    private FormatException RepeatedKey(string key, int keyAt) => Fault($"Duplicate key '{key}'", keyAt);

    /// <summary>A key that an earlier file of the folder gave, with a value that cannot join this one.</summary>
    private FormatException GivenEarlier(string key, int keyAt) => Fault($"Duplicate key '{key}', which an earlier file gives", keyAt);

    private FormatException Fault(string fault, int? at = null)
    {
        _fault = (fault, at ?? _at);
        return new($"SyntaxError: \nMessage: {fault}\nAt: {Numbers.Text(_at)}\nText: {text}");
    }

    /// <summary>Both from 1; a tab is one column.</summary>
    private (int Line, int Column) LineAndColumn(int at)
    {
        var before = text.AsSpan(0, Math.Clamp(at - 1, 0, text.Length));
        return (before.Count('\n') + 1, before.Length - before.LastIndexOf('\n'));
    }
}
