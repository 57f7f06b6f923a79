/*
 * Draws a caption and a picture, setting the font size on every draw so that no page inherits the
 * size of the one before.
 */
namespace Onlooker.Game;

/// <summary>A place on the town map.</summary>
public sealed class MapPage : SitePage
{
    private const float UsualSize = 80;

    public required TextController mapsText;
    public required FittedPicture mapsImage;

    protected override void Draw()
    {
        mapsText.Get<TextRenderer>().FontSize = Page.Is("size") ? Page.Float("size") : UsualSize;
        Write(mapsText, Page.Text("text"));
        mapsImage.Load(Page.Text("image"));
    }
}
