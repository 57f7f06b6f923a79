using System.Globalization;
using System.Text.RegularExpressions;

namespace Onlooker.Game;

public sealed partial class TextController
{
    /// <summary>A value may hold placeholders of its own; this ends a chain that leads back to itself.</summary>
    private const int DeepestPlaceholder = 8;

    /// <summary>Fills each <c>{%name}</c> from the story's variables, else the table, else the generic variables.</summary>
    public static string replaceText(string text, storyController? sc, JsonTable? rep = null)
    {
        for (var depth = 0; depth < DeepestPlaceholder && Placeholder().IsMatch(text); depth++)
        {
            text = Placeholder().Replace(text, match => Translated(ValueOf(match.Groups[1].Value, sc, rep)));
        }

        return text;

        static string Translated(string value) => value.Contains('_') ? main.getString(value + "~") : value;
    }

    [GeneratedRegex(@"\{%(.*?)\}")]
    private static partial Regex Placeholder();

    private static string ValueOf(string name, storyController? story, JsonTable? table)
    {
        if (story != null && main.instance.getVar(name, story) is { } variable)
        {
            var value = Written(variable);
            return value.Contains("string") ? main.getString(story.getStoryId(), value.Replace("string", "")).Replace("\"", "") : value;
        }

        if (table?.Is(name) == true)
        {
            return Written(name == "reward" ? table[name].ToInt() : table[name]);
        }

        return main.genericVars.Is(name) ? Written(main.genericVars[name]) : "!" + name;

        static string Written(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }
}
