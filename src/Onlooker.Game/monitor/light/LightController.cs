namespace Onlooker.Game;

/// <summary>Fades a scene between day and night, switches some of its things on for the evening, and serves night vision.</summary>
public sealed class LightController : Component
{
    /// <summary>Opaque in daylight, or in the dark.</summary>
    public List<SceneObject> dayLayers = [], nightLayers = [];

    /// <summary>Tinted towards <see cref="nightLayersTintColor"/> as it gets dark.</summary>
    public List<SceneObject> nightLayersTint = [];
    public Color nightLayersTintColor = Color.White;

    /// <summary>Hidden by night vision, or revealed by it.</summary>
    public List<SceneObject> nightVisionLayers = [], nightVisionVisibleLayers = [];

    /// <summary>A random share of these is switched on between two hours of one day.</summary>
    public List<SceneObject> variableActivation = [];
    public float variableActivationPercent, variableActivationPercentThreshold, variableActivationFromHour, variableActivationToHour;

    /// <summary>The hour at which the light is held; 0 follows the clock.</summary>
    public float staticHour;

    private List<SceneObject>? _variablesSelected;
    private List<(SceneObject Thing, float Alpha, bool IsSolid)>? _beforeNightVision;
    private bool _hasUpdated;

    /// <summary>Freezes the lighting of every scene.</summary>
    public static bool DisableUpdate { get; set; }

    public void fullLight()
    {
        if (_beforeNightVision != null)
        {
            return;
        }

        var affected = nightVisionLayers.Concat(nightVisionVisibleLayers);
        _beforeNightVision = [.. affected.Select(thing => (thing, thing.Get<Renderer>().Alpha, IsSolid(thing)))];
        Light(1);
        nightVisionLayers.ForEach(thing => Show(thing, alpha: 0, isSolid: false));
        nightVisionVisibleLayers.ForEach(thing => Show(thing, alpha: 1, !IsSolid(thing)));
    }

    public void normal()
    {
        _beforeNightVision?.ForEach(before => Show(before.Thing, before.Alpha, before.IsSolid));
        _beforeNightVision = null;
    }

    protected override void OnUpdate()
    {
        if (DisableUpdate || (_hasUpdated && staticHour != 0))
        {
            return;
        }

        _hasUpdated = true;
        if (_beforeNightVision == null)
        {
            Light(staticHour != 0 ? main.instance.updateLight(staticHour) : main.lightMod);
            processVariables();
        }
    }

    private static bool IsSolid(SceneObject thing) => thing.TryGet<Collider>() is { Enabled: true };

    private static void Show(SceneObject thing, float alpha, bool isSolid)
    {
        thing.Get<Renderer>().Alpha = alpha;
        thing.TryGet<Collider>()?.Enabled = isSolid;
    }

    private void Light(float level)
    {
        foreach (var layer in dayLayers)
        {
            layer.TryGet<Renderer>()?.Alpha = level;
        }

        foreach (var layer in nightLayers)
        {
            layer.Get<Renderer>().Alpha = 1 - level;
        }

        foreach (var layer in nightLayersTint)
        {
            layer.Get<Renderer>().Color = Color.Lerp(nightLayersTintColor, Color.White, level);
        }
    }

    private void processVariables()
    {
        if (main.hour >= variableActivationToHour)
        {
            _variablesSelected?.ForEach(thing => thing.SetActive(false));
            _variablesSelected = null;
        }
        else if (main.hour >= variableActivationFromHour && _variablesSelected == null)
        {
            _variablesSelected = fillVariableArray();
            _variablesSelected.ForEach(thing => thing.SetActive(true));
        }
    }

    /// <summary>A thing may be drawn twice, so fewer than the share may come on.</summary>
    private List<SceneObject> fillVariableArray()
    {
        var percent = variableActivationPercent + Rng.Range(-variableActivationPercentThreshold, variableActivationPercentThreshold);
        var draws = Math.Max(0, (int)(percent * variableActivation.Count / 100));
        return [.. Enumerable.Range(0, draws).Select(_ => Rng.Pick(variableActivation))];
    }
}
