namespace Onlooker.Game;

/// <summary>Pops the cameras icon in a second after the scene starts, and so begins play without an introduction.</summary>
public sealed class desktopButtonCameras : Component
{
    private const float Delay = 1;

    protected override void OnStart()
    {
        IconPop.Show(Object, false);
        StartRoutine(Appear());
    }

    private IEnumerable<Wait> Appear()
    {
        var pop = new IconPop(Object, normalScale: 100, peakScale: 130, speed: 170, stepSeconds: 0.1f);
        foreach (var wait in IconPop.Lasting(Delay).Concat(pop.Play()))
        {
            yield return wait;
        }

        Enabled = false;
        main.Require("mouse").SetActive(true);
        main.gameStart = true;
    }
}
