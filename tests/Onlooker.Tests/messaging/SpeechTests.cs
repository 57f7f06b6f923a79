/*
 * Checks two text rules without starting a game: where a caller pauses in a line, and how
 * marked-up text is cut in two at a line break.
 */
namespace Onlooker.Tests;

public sealed class SpeechTests
{
    /// <summary>A bar marks each stop, and a slash each shorter pause.</summary>
    [Theory]
    [InlineData("Hola.| ¿Qué tal?|")]
    [InlineData("Sr. Ruiz and Mrs. Day owe D. Lopez 3.5")]
    [InlineData("Wait:| now,/ for 1,5 days")]
    [InlineData("Well...| what?!|")]
    [InlineData("Ну…| что?!|")]
    [InlineData("好，/走。|")]
    public void TheCallerDrawsBreathAtPunctuation(string marked)
    {
        var line = marked.Replace("|", "").Replace("/", "");
        // The switch binds tighter than the plus, so it turns the pause into a mark, which then
        // follows its character. The second argument counts the characters spoken so far, hence
        // index + 1.
        Assert.Equal(marked, string.Concat(line.Select((character, index) => character + SpeechPauses.AfterCallers(line, index + 1) switch
        {
            SpeechPause.Stop => "|",
            SpeechPause.Comma => "/",
            _ => "",
        })));
    }

    /// <summary>
    /// Positions count visible characters, not tags. Characters 0 to 8 are "see Mill " and lose the
    /// trailing space; from 9 on, a length of 12 runs past the end and simply stops there. The link
    /// is closed and reopened at the cut, and the italics are dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 9, "see [home]Mill[/]")]
    [InlineData(9, 12, "[home]Lane[/] now")]
    public void ALinkSurvivesOnBothSidesOfALineBreak(int start, int length, string expected) =>
        Assert.Equal(expected, MarkupSlice.Cut("see [home]Mill Lane[/] <i>now</i>", start, length));
}
