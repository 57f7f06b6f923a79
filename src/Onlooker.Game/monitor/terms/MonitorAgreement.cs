/*
 * Holds the current page and redraws everything from it and the checkbox in loadText. Page turns
 * and every change of the tick end there, so the buttons, page number and text cannot drift apart.
 */
namespace Onlooker.Game;

/// <summary>The four pages of terms that a new member must read, tick and accept.</summary>
public sealed class MonitorAgreement : Component
{
    private const int LastPage = 4;

    public required TextRenderer text, pageNumber;
    public required MonitorAgreementButton prev, next, ok;
    public required MonitorCheckbox checkbox;

    private int _currentPage = 1;

    public void nextPage() => TurnTo(_currentPage + 1);

    public void prevPage() => TurnTo(_currentPage - 1);

    public void loadText()
    {
        var isLast = _currentPage == LastPage;
        prev.Allow(_currentPage > 1);
        next.Allow(!isLast);
        // The tick outlasts page turns, so OK comes back armed if the reader leaves page 4 and
        // returns.
        ok.Allow(checkbox.isActive);
        ok.Object.SetActive(isLast);
        checkbox.Object.SetActive(isLast);
        pageNumber.Text = $"{_currentPage}/{LastPage}";
        // Page 4 shows "agreement4long" once ticked and "agreement4" before; page 2 shows
        // "agreement2".
        text.Text = main.getString("monitor", isLast && checkbox.isActive ? "agreement4long" : $"agreement{_currentPage}");
    }

    protected override void OnStart() => loadText();

    private void TurnTo(int page)
    {
        if (page is >= 1 and <= LastPage)
        {
            main.playSound("clickSound");
            _currentPage = page;
            loadText();
        }
    }
}
