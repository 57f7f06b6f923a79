/*
 * Keeps three things in step: the watched scene's light, the button's face and the view's
 * material. A tap offers the add-on while the padlock is on, and otherwise toggles. The main view
 * also calls setNormalMode when it releases a camera, so night mode does not carry over to the
 * next one.
 */
namespace Onlooker.Game;

/// <summary>The night-vision button: it lights the watched scene, reveals what hides in its dark, and turns the picture green.</summary>
public sealed class nightCameraBtn : TapTarget
{
    /// <summary>The day index from which the add-on can be within a member's reach.</summary>
    private const int FirstDayOnSale = 5;

    public required Material nightMaterial;
    public required TextureRenderer view;

    private static LightController? Lighting => main.selectedCamera?.TryGet<LightController>();

    private glimboAppButtonInterface Button => Get<glimboAppButtonInterface>();

    /// <summary>
    /// No flag is kept: the view's material is the state that the next tap reads.
    /// </summary>
    public bool nightModeEnabled => view.Material == nightMaterial;

    public static void setTint(SceneObject target, Color color) =>
        target.GetAllBelow<SpriteRenderer>(includeInactive: true).ForEach(sprite => sprite.Color = color);

    public void click()
    {
        if (Button.IsLocked)
        {
            OfferAddon();
        }
        else if (Button.clickable)
        {
            main.playSound("clickSound");
            Toggle();
        }
    }

    public void setNightMode()
    {
        Lighting?.fullLight();
        Button.setPush();
        view.Material = nightMaterial;
    }

    public void setNormalMode()
    {
        // Lighting follows main.selectedCamera, so this must run before the selection changes, or
        // the old scene would keep its full light.
        Lighting?.normal();
        Button.setNotPush();
        view.Material = Material.Plain;
    }

    protected override void OnTap() => click();

    private void Toggle()
    {
        if (nightModeEnabled)
        {
            setNormalMode();
        }
        else if (main.selectedCamera != null)
        {
            setNightMode();
        }
    }

    private void OfferAddon()
    {
        // Day and setting choose only the sound; the offer opens either way.
        if (main.day >= FirstDayOnSale || main.genericConfig.Is("nightVisionAvailable"))
        {
            main.playSound("clickSound");
        }
        else
        {
            main.playSoundFromResources("alpha/Uisynth5simpleC x2");
        }

        main.instance.Monitor.showAddonBuy(Button.Padlock);
    }
}
