/*
 * Builds the marks behind links in two independent ways. CopyToShadow makes a transparent twin of
 * the text, in which MarkLink colours just the letters of links that can still be learned.
 * MarkLink also has AddStroke lay a stretched sprite under each line of a link, in a look that
 * tells new words from known ones.
 */
namespace Onlooker.Game;

// What is drawn behind a link: a highlighter stroke on paper, a warm shadow over a picture.
public sealed partial class TextController
{
    private const float MarkDepth = 0.2f;
    private const float ShadowOffsetPerPoint = 0.5f / 85;
    private const float NewMarkerAlpha = 0.92f;
    private const float KnownMarkerAlpha = 0.18f;

    private static readonly Color ShadowColor = Color.FromBytes(153, 51, 0);

    /// <summary>The grey of a known word's underlay on a web page, whose paper is white.</summary>
    private static readonly Color WebKnownGrey = new(0.796875f, 0.796875f, 0.796875f);

    private TextRenderer CopyToShadow()
    {
        var name = "shadowContainer_" + Name;
        // The twin is found again by name, so repeated calls reuse one object and don't pile up
        // copies.
        var shadow = Object.Child(name)?.Get<TextRenderer>() ?? new SceneObject(name, Object).Add<TextRenderer>();
        var mesh = Mesh;
        // At font size 85 the twin is shifted by 0.5 to the right and 0.5 down.
        var offset = mesh.FontSize * ShadowOffsetPerPoint;
        shadow.Object.LocalPosition = new Vector3(offset, -offset, MarkDepth);
        (shadow.Font, shadow.FontSize, shadow.MinFontSize, shadow.Style) = (mesh.Font, mesh.FontSize, mesh.MinFontSize, mesh.Style);
        (shadow.Size, shadow.Pivot, shadow.Align, shadow.VerticalAlign) = (mesh.Size, mesh.Pivot, mesh.Align, mesh.VerticalAlign);
        (shadow.CharacterSpacing, shadow.LineSpacing, shadow.Wraps) = (mesh.CharacterSpacing, mesh.LineSpacing, mesh.Wraps);
        (shadow.Color, shadow.Text) = (Color.Clear, mesh.Text);
        // Each character is cleared by itself, which also wipes colours that MarkLink set earlier.
        for (var i = 0; i < shadow.Layout.Characters.Count; i++)
        {
            shadow.SetCharacterColor(i, Color.Clear);
        }

        return shadow;
    }

    private void MarkLink(TextLink link, SceneObject container, TextRenderer? shadow)
    {
        var characters = Enumerable.Range(link.First, link.Length).ToList();
        var isNew = CanLearn(link.Id);
        if (isNew && shadow != null)
        {
            // The link's indices fit the twin because it has the same text.
            characters.ForEach(index => shadow.SetCharacterColor(index, ShadowColor));
        }

        if (IsInNewspaper ? !Name.Contains("Shadow") : foregrounded)
        {
            // A link that wraps needs one stroke per line, as a single box would span both lines.
            // Characters 10 to 17 broken after 13 give the ranges 10 to 13 and 14 to 17.
            foreach (var line in characters.GroupBy(index => Mesh.Layout.Characters[index].Line))
            {
                AddStroke(container, new TextRange(line.First(), line.Last()), isNew);
            }
        }
    }

    private void AddStroke(SceneObject container, TextRange part, bool isNew)
    {
        var (box, page) = (BoxOf(part), Mesh.Layout.Characters[part.First].Page);
        // Newspapers use one template for both kinds of word, so there the opacity tells them
        // apart, 0.92 against 0.18. Elsewhere the template itself differs, and white leaves its
        // sprite untinted.
        var stroke = main.Require(IsInNewspaper ? "markerTpl" : isNew ? "tplenabledWord" : "tpldisabledWord").Get<SpriteRenderer>();
        var tint = IsInNewspaper ? Color.White with { A = isNew ? NewMarkerAlpha : KnownMarkerAlpha }
            : isNew && TapsByCharacter ? main.Settings.Text.EnabledWordColor
            : !isNew && Object.Parent?.Name == "Web" ? WebKnownGrey with { A = stroke.Color.A }
            : Color.White;

        var mark = new SceneObject("underlay", container) { LocalPosition = new Vector3(box.Center, MarkDepth) };
        mark.Add(new SpriteRenderer { Sprite = stroke.Sprite, Size = box.Size, Color = tint });

        // It takes no taps, but has to turn with its page.
        mark.Add(new TextControllerWordInterface { page = page, Enabled = false });
        // Only strokes on the first page, number 0, start out visible.
        mark.SetActive(page == 0);
    }
}
