/*
 * Reads the credits for the current language and lets the player leaf through them. showCredits
 * parses the file into a fixed number of sections and shows the first. TurnCreditsPage then moves
 * within a section's pages or on to the next section, wrapping around at both ends.
 */
namespace Onlooker.Game;

// The credits: four sections, each a header line with a "*" and the lines after it, shown page by page.
public sealed partial class MenuController
{
    private const int CreditsSections = 4;

    private (string Header, string Text)[] _credits = [];
    private int creditsCount;

    private static TextRenderer CreditsText => main.Get<TextRenderer>("menuCreditsText");

    public void showCredits()
    {
        Show("menuCredits");
        _credits = ParseCredits(main.getResourceFile(LangController.getLang() + "Credits.txt"));
        ShowCreditsSection(0);
    }

    /// <summary>Turns a page, forwards or back, and at a section's edge goes on to its neighbour.</summary>
    public void TurnCreditsPage(int step)
    {
        var page = CreditsText.Page + step;
        if (page < 1 || page > CreditsText.Layout.Pages.Count)
        {
            // Adding the count keeps the remainder positive: back from section 0 gives (0 - 1 + 4)
            // % 4 = 3.
            ShowCreditsSection((creditsCount + step + CreditsSections) % CreditsSections);
            // Going back lands on the new section's last page, so the layout is read only after
            // its text is set.
            page = step > 0 ? 1 : Math.Max(1, CreditsText.Layout.Pages.Count);
        }

        CreditsText.Page = page;
    }

    internal static (string Header, string Text)[] ParseCredits(string file)
    {
        // Sections that the file lacks stay blank, so every index is valid.
        var sections = Enumerable.Repeat((Header: "", Text: ""), CreditsSections).ToArray();
        var current = -1;
        foreach (var line in file.TrimEnd().Split('\n'))
        {
            current += line.Contains('*') ? 1 : 0;
            // Skips lines before the first header, where current is still -1, and whatever follows
            // a fifth header.
            if (current is >= 0 and < CreditsSections)
            {
                sections[current] = line.Contains('*')
                    ? (line.Replace("*", ""), "")
                    : (sections[current].Header, sections[current].Text + line + "\n");
            }
        }

        return sections;
    }

    private void ShowCreditsSection(int index)
    {
        creditsCount = index;
        Write("menuCreditsTextHeader", _credits[index].Header);
        (CreditsText.Text, CreditsText.Page) = (_credits[index].Text, 1);
    }
}
