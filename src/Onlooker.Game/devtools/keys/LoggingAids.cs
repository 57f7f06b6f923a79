namespace Onlooker.Game;

/// <summary>Put on any object while hunting a fault, it logs what each tap hits.</summary>
public sealed class Help : Component
{
    protected override void OnUpdate()
    {
        if (InputHelper.GetTapUp(true) && Camera.Main is { } camera && Picking.Under(camera, Input.PointerPosition) is { } hit)
        {
            Log.Error($"Hitted {hit.Object.Path}");
        }
    }
}

/// <summary>A tap on its object logs the last day that was saved.</summary>
public sealed class SaveStats : TapTarget
{
    protected override void OnTap()
    {
        var save = SaveFile.Exists ? SaveFile.ReadForLoading() : null;
        if (save?.getDay(save.getTotalDays() - 1) is { } day)
        {
            Log.Info(JSONUtils.ParseJSON(day).ToString());
        }
        else
        {
            Log.Error($"There is no day in {SaveFile.Name}");
        }
    }
}

/// <summary>Logs a keyword record for every five minutes of the day, to paste into a story that asks for a time.</summary>
public sealed class create : Component
{
    protected override void OnStart() => Log.Info("***" + string.Concat(
        from hour in Enumerable.Range(0, 24).Select(Numbers.TwoDigits)
        from minute in Enumerable.Range(0, 12).Select(twelfth => Numbers.TwoDigits(twelfth * 5))
        select $$"""
            "{{hour}}{{minute}}":{"text":"{{hour}}:{{minute}}"},

            """));
}
