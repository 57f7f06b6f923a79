namespace Onlooker.Game;

/// <summary>The five configured bands of a meter, from the fullest (0) to the emptiest (4).</summary>
/// <param name="firstIncludesItsFloor">Whether a value on the lower bound of the fullest band belongs to it.</param>
internal sealed class NeedBands(JsonTable sections, bool firstIncludesItsFloor)
{
    private const int Count = 5;

    private readonly (int From, int To)[] _bounds =
        [.. Enumerable.Range(1, Count).Select(number => sections.Table($"{number}")!).Select(band => (band.Int("from"), band.Int("to")))];

    /// <summary>The last band that holds the value; none where the configuration leaves a gap.</summary>
    public int? Of(float value)
    {
        for (var band = Count - 1; band >= 0; band--)
        {
            if (Holds(band, value))
            {
                return band;
            }
        }

        return null;
    }

    private bool Holds(int band, float value) => band switch
    {
        0 => firstIncludesItsFloor ? value >= _bounds[0].To : value > _bounds[0].To,
        Count - 1 => value < _bounds[band].From,
        _ => value >= _bounds[band].To && value < _bounds[band].From,
    };
}
