namespace Onlooker.Game;

/// <summary>Reveals a line character by character, in real time. Delay and budget carry over from one line to the next.</summary>
public sealed class Typewriter
{
    private const float ShortestDelay = 0.01f;

    private float charWaitingTime;
    private float charWaitingTimeConsuption;

    /// <summary>The characters of a line, without its markup.</summary>
    public static int Length(TextRenderer line) => line.Layout.Characters.Count;

    public static int Hidden(TextRenderer line) => Math.Max(0, Length(line) - line.MaxVisibleCharacters);

    public static void ShowAll(TextRenderer line) => line.MaxVisibleCharacters = Length(line);

    /// <summary>One frame of typing. <paramref name="revealed"/> gets each new count of characters and gives the next delay.</summary>
    public void Type(TextRenderer line, Func<int, float> revealed)
    {
        charWaitingTime = Math.Max(charWaitingTime, ShortestDelay);
        if (charWaitingTimeConsuption < charWaitingTime)
        {
            charWaitingTimeConsuption += main.instance.getUnscaledDelta();
            return;
        }

        while (charWaitingTimeConsuption >= charWaitingTime && Hidden(line) > 0)
        {
            charWaitingTimeConsuption -= charWaitingTime;
            charWaitingTime = revealed(++line.MaxVisibleCharacters);
        }
    }
}
