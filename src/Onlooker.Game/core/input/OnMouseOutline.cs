/*
 * Swaps a renderer between an outlined and a plain material, and passes the change on to a
 * changeNotifyInterface where the object has one.
 */
namespace Onlooker.Game;

/// <summary>The outline that draws the eye to something worth tapping. A tap takes it away.</summary>
public sealed class OnMouseOutline : Component
{
    public Material? outline;
    public Material? oldOutline;

    public Material? OutLine { get => outline; set => outline = value; }

    private changeNotifyInterface? NotifyInterface => TryGet<changeNotifyInterface>();

    public void On()
    {
        NotifyInterface?.setLight();
        Use(outline);
    }

    public void Off()
    {
        NotifyInterface?.setUnlight();
        Use(oldOutline);
    }

    public void Click() => Off();

    /// <summary>
    /// The plain material is settled before any outline is put on: what setUnlight returns comes
    /// first, then a material already set here, then the renderer's own.
    /// </summary>
    protected override void OnCreate() => oldOutline = NotifyInterface?.setUnlight() ?? oldOutline ?? TryGet<Renderer>()?.Material;

    protected override void OnPointerOver()
    {
        if (InputHelper.GetTapUp(considerSwipe: true))
        {
            Off();
        }
    }

    private void Use(Material? material)
    {
        // Without a material the renderer keeps the one it has.
        if (material != null)
        {
            TryGet<Renderer>()?.Material = material;
        }
    }
}
