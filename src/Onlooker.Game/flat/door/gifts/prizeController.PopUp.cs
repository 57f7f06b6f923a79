/*
 * Shows one gift at a time, held in selectedPrize from Open until another gift replaces it. Open
 * blocks the input behind the pop-up and HidePopUp releases it, so the two must stay paired. The
 * buttons lead either to Dismiss, which keeps the gift and runs its "closeEvents", or to
 * sellPrize, which passes it to the overload that takes a gift.
 */
namespace Onlooker.Game;

// The gift's pop-up: for information when it arrives, and with an offer to buy it when it is taken from the shelf.
public sealed partial class prizeController
{
    public required SceneObject PopUp;
    public required SpriteRenderer Picture;
    public required TextRenderer Title;
    public required TextRenderer Description;
    public required TextController Price;
    public required List<SceneObject> ForInformation;
    public required List<SceneObject> ForSelling;

    private JsonTable? selectedPrize;

    public void openLast() => openPrize(lastAdded);

    public void openLastInfo() => openPrizeInfo(lastAdded);

    public void openPrizeInfo(string id) => Open(id, isForSale: false);

    public void openPrize(string id) => Open(id, isForSale: true);

    /// <summary>Closes the pop-up and keeps the gift.</summary>
    public void Dismiss()
    {
        Flat.PlayPopUpClose();
        HidePopUp();
        closePopUp();
        // Works after the pop-up is hidden because selectedPrize is not cleared.
        executeEvents();
    }

    public void sellPrize()
    {
        HidePopUp();
        sellPrize(selectedPrize!);
    }

    private static string DescriptionOf(JsonTable gift)
    {
        // A list holds variants with conditions, and the first that passes is used; otherwise the
        // gift itself carries the text. No match gives an empty description.
        var entry = gift.List("description") is { } variants
            ? main.instance.processConditions(variants, Flat.GenericStory, null)?.Tables.FirstOrDefault()
            : gift;
        return entry?.Text("description") is { } text ? main.getString(text) : "";
    }

    private void Open(string id, bool isForSale)
    {
        // The id may be the gift's own or, failing that, the "objectId" of an owned gift.
        var gift = getPrize(id) ?? prizesList.Values.OfType<JsonTable>().FirstOrDefault(owned => owned.Text("objectId") == id);
        if (gift == null)
        {
            // Leaves before the input is blocked, as no pop-up would be there to release it.
            return;
        }

        selectedPrize = gift;
        Flat.Blocker.block();
        Flat.PlayPopUpOpen();
        PopUp.SetActive(true);
        ForInformation.ForEach(control => control.SetActive(!isForSale));
        ForSelling.ForEach(control => control.SetActive(isForSale));
        Describe(gift);
        Flat.Run(gift.List("eventsOpen"));
    }

    private void Describe(JsonTable gift)
    {
        Title.Text = main.getString(gift["name"]);
        Description.Text = DescriptionOf(gift);
        Price.setText(main.getString("misc", "sell").Replace("{%price}", gift["price"].ToText()), Flat.GenericStory);
        // The picture comes from the shelf object named by "objectId"; without such a child the
        // pop-up shows none.
        Picture.Sprite = Shelf.Child(gift["objectId"].ToText())?.Get<prizeInterface>().popupBackground;
    }

    private void HidePopUp()
    {
        PopUp.SetActive(false);
        Flat.Blocker.unblock();
    }

    /// <summary>Forced, since the last gift of a game is closed while its ending is under way.</summary>
    private void executeEvents() => main.instance.events.processEvents(
        selectedPrize?.List("closeEvents"), selectedPrize?["storyController"] as storyController, force: true);
}
