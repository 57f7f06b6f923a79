/*
 * Looks texts up in a fixed table and hands back the key itself when the table has no entry.
 * Because of that, the overload with arguments also takes a literal format: "{0:0.00}/{1:0.00} "
 * with 1.5 and 20 gives "1.50/20.00 ".
 */
using System.Globalization;

namespace Onlooker.Game;

/// <summary>The download screen's texts. They are built in, because the language tables are among what is being downloaded.</summary>
public static class LC
{
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["resources_manager_megabytes"] = "MB",
        ["resources_manager_message"] =
            "You are about to download {0} MB of additional game data.  Are you sure you would like to continue?\n\n"
            + "If you are not connected to a WIFI network this will be via your carrier network at your plan's data rate.",
        ["resources_manager_download"] = "Download",
        ["resources_manager_quit"] = "Quit",
        ["resources_manager_ok"] = "OK",
        ["resources_manager_error"] = "There was an error downloading, you may need to check your connection settings. Retry?",
        ["resources_manager_permission_error"] =
            "Game requires permission to access your internal device's memory. This is needed for storing game resources and local game "
            + "saves. Allowing access to internal device's memory will not affect anything else.",
        ["new_game_yes_button"] = "Yes",
    };

    public static string T(string key) => Texts.GetValueOrDefault(key, key);

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language. A call with a
    /// key alone binds to the other overload, so braces in its text stay unfilled.
    /// </summary>
    public static string T(string key, params object[] arguments) => string.Format(CultureInfo.InvariantCulture, T(key), arguments);
}
