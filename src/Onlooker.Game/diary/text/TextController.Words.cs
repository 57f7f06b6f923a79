/*
 * Covers the keyword links of a text with tap targets and tells whether a range of characters can
 * still be learnt. parseText calls BuildWords only after giving the new text to the mesh, because
 * the ranges and boxes are read from Mesh.Layout. A tapped target hands its range back to
 * checkInterval, and setPage shows the targets of one page at a time.
 */
namespace Onlooker.Game;

public sealed partial class TextController
{
    private const string WordContainer = "container";
    private const float WordDepth = -0.5f;
    private const float ChatWordDepth = -52;
    private const float LargeType = 100;

    /// <summary>The tap targets of the first link that can still be learnt.</summary>
    public List<SceneObject> clickableWordsArray { get; private set; } = [];

    /// <summary>Chinese and Korean do not part words by blanks, and German links may cover part of a compound.</summary>
    private static bool TapsByCharacter => Preferences.GetText("lang") is "ch" or "ko" or "de";

    /// <summary>Shows the tap targets of one page, counted from 1, and hides the others.</summary>
    public void setPage(int page)
    {
        // Inactive targets must be searched too, or those hidden by an earlier call could not be
        // shown again.
        foreach (var part in Object.Child(WordContainer)?.GetAllBelow<TextControllerWordInterface>(includeInactive: true) ?? [])
        {
            part.Object.SetActive(part.page + 1 == page);
        }
    }

    /// <summary>
    /// Whether the characters lie in a link whose keyword is still unknown; with <paramref name="addWord"/> it is learnt first.
    /// </summary>
    public bool checkInterval(int first, int last, bool addWord, SceneObject? original = null)
    {
        // The link is looked up before anything is learnt, because learning redraws the text and
        // its layout.
        if (LinkOver(first, last) is not { } link)
        {
            return false;
        }

        if (addWord)
        {
            addKeyword(link.Id, _text.Links.FindLast(each => each.Id == link.Id).Word, original);
        }

        // Asked after the learning, so a word the story has just taken in gives false, as does a
        // range without a link.
        return CanLearn(link.Id);
    }

    /// <summary>
    /// The first character must lie inside the link, while the last may reach one place past it:
    /// with First 10 and Length 5, the range 12 to 15 matches and 12 to 16 does not.
    /// </summary>
    private TextLink? LinkOver(int first, int last) => Mesh.Layout.Links
        .Where(link => link.First <= first && first < link.First + link.Length && last <= link.First + link.Length)
        .Cast<TextLink?>()
        .FirstOrDefault();

    private void BuildWords(bool extraColliders)
    {
        var container = EmptyContainer();
        var shadow = shadowed ? CopyToShadow() : null;
        if (_text.Links.Count == 0)
        {
            return;
        }

        var layout = Mesh.Layout;
        // By character, each part is a range of one, such as 7 to 7.
        var parts = TapsByCharacter ? layout.Characters.Select((_, i) => new TextRange(i, i)) : layout.Words;
        var firstOpenLink = layout.Links.FirstOrDefault(link => CanLearn(link.Id));
        foreach (var (index, part) in parts.Index())
        {
            if (LinkOver(part.First, part.Last) is { } link)
            {
                var target = AddWordObject(container, index, part, CanLearn(link.Id), extraColliders);
                // Compares the link itself and not its id, so a later link with the same keyword
                // adds nothing to the list.
                if (link == firstOpenLink)
                {
                    clickableWordsArray.Add(target);
                }
            }
        }

        foreach (var link in layout.Links)
        {
            MarkLink(link, container, shadow);
        }
    }

    private SceneObject EmptyContainer()
    {
        var container = Object.Child(WordContainer) ?? new SceneObject(WordContainer, Object);
        main.Discard(container);
        container.Layer = Name == Caption ? 0 : Object.Layer;
        return container;
    }

    private SceneObject AddWordObject(SceneObject container, int index, TextRange part, bool isLive, bool extraColliders)
    {
        var (start, box) = (Mesh.Layout.Characters[part.First], BoxOf(part));
        var reach = Name is ChatLine or "phoneSoundOther" ? 1.5f : 1;
        // A size of 140 gives a margin of 10, and a size of 60 gives 3.
        var margin = start.PointSize / (start.PointSize > LargeType ? 14 : 20);
        var extents = extraColliders ? main.Settings.Text.ExtraExtents : main.Settings.Text.Extents;

        var target = new SceneObject($"word{index}", container)
        {
            LocalPosition = new Vector3(box.Center, Name == ChatLine ? ChatWordDepth : WordDepth),
        };
        // The margin widens only the width. A chat word 40 wide at size 20 becomes 40 * 1.5 + 1 =
        // 61, and extents of 0.5 would leave that unchanged, since they are doubled.
        var size = (box.Size * reach + new Vector2(margin, 0)) * (polygon ? Vector2.One : extents * 2);
        target.Add(new BoxCollider { Size = new Vector3(size, 0), Enabled = isLive });
        var word = new TextControllerWordInterface { first = part.First, last = part.Last, size = start.PointSize, page = start.Page };
        target.Add(word).Enabled = isLive;
        target.Add<dontCloseDiary>();
        // Pages count from 0 here, so only the first page can be tapped until setPage is called.
        target.SetActive(start.Page == 0);
        return target;
    }

    private Rect BoxOf(TextRange part) =>
        Rect.Enclosing(Mesh.Layout.Characters[part.First].TopLeft, Mesh.Layout.Characters[part.Last].BottomRight);
}
