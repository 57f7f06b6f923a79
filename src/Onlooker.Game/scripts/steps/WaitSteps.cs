namespace Onlooker.Game;

/// <summary>The steps that let time pass.</summary>
internal static class WaitSteps
{
    private const int MinutesPerTenth = 6;

    public static IEnumerable<Wait> While(Func<bool> holds)
    {
        while (holds())
        {
            yield return Wait.NextFrame;
        }
    }

    public static bool IsStoryVarSet(RunningStep step) => main.instance.getVar(step.Text("name"), step.Story) != null;

    public static IEnumerable<Wait> Pause(RunningStep step)
    {
        float? drawnEnd = step.Data.Is("waitRandom") && step.Data.Is("time") ? step.Number("time") : null;
        return While(() => Time.Scale == 0 || Holds());

        bool Holds()
        {
            if (drawnEnd != null)
            {
                return main.time < drawnEnd || IsBeforeHour(step);
            }

            if (step.Data.Is("waitRandom"))
            {
                // The end stays in the step, so a scene that plays again finds it passed and does not wait a second time.
                step.Data["time"] = drawnEnd = DrawEnd(step.Text("waitRandom"));
            }

            return step.Data.Is("waitToHour")
                ? IsBeforeHour(step)
                : VariablesHold(step.Data) && (drawnEnd != null || step.Number("time", float.PositiveInfinity) > step.Clock);
        }
    }

    private static bool VariablesHold(JsonTable wait) =>
        (wait["waitVar"] is not string awaited || main.instance.getVar(awaited) == null)
        && (wait["waitNotVar"] is not string lasting || main.instance.getVar(lasting) != null);

    /// <summary>The clock is read in whole tenths of an hour.</summary>
    private static bool IsBeforeHour(RunningStep step) =>
        step.Number("waitToHour") > (main.hour * 10 + main.minutes / MinutesPerTenth) / 10f;

    private static float DrawEnd(string minuteRange)
    {
        var bounds = Array.ConvertAll(minuteRange.Split('-'), bound => (int)Numbers.Parse(bound));
        return main.time + Rng.Range(bounds[0], bounds[1]) * main.minConstant;
    }
}
