namespace Onlooker.Game;

/// <summary>The search engine's front page. It nudges a player who has only ever searched for single words towards trying two.</summary>
public sealed class SearchScreen : Component
{
    private const int SearchesBeforeHint = 7;
    private const int SearchesBeforeBlink = 13;
    private const float FirstBlinkSeconds = 0.3f;
    private const float BlinkSeconds = 0.5f;
    private const string Plus = " + ";

    /// <summary>The field with its buttons, and the line that replaces them when nothing was found.</summary>
    public required SceneObject form, searchButtonTermNoResults;

    public required TextRenderer searchButtonTermText;
    public required searchButtonInterface searchButtonSearch;

    /// <summary>A diary word is being previewed in the field, and the plus sign waits.</summary>
    internal bool isHovered;

    private int _searches;
    private bool _hasSearchedPair;
    private string? _loneTerm;
    private float _untilBlink = FirstBlinkSeconds;
    private bool _showsPlus;

    internal void Show(bool foundNothing)
    {
        Object.SetActive(true);
        form.SetActive(!foundNothing);
        searchButtonTermNoResults.SetActive(foundNothing);
    }

    internal void ShowTerms(keywordInterface? first, keywordInterface? second)
    {
        _loneTerm = second == null && !_hasSearchedPair ? first?.text : null;
        var hint = _loneTerm != null && _searches >= SearchesBeforeHint ? Plus : "";
        searchButtonTermText.Text = first?.text + (second == null ? hint : Plus + second.text);
    }

    internal void CountSearch(bool isDouble) => (_searches, _hasSearchedPair) = (_searches + 1, _hasSearchedPair || isDouble);

    protected override void OnUpdate()
    {
        if (_loneTerm != null && _searches >= SearchesBeforeBlink && !isHovered && (_untilBlink -= myTime.deltaTime) <= 0)
        {
            (_untilBlink, _showsPlus) = (BlinkSeconds, !_showsPlus);
            searchButtonTermText.Text = _loneTerm + (_showsPlus ? " <b>+</b> " : "");
        }
    }
}
