/*
 * Draws the bank's movements as a list that scrolls. bankListOffset is the state behind it:
 * moveScroll changes it, and populateList derives the rows, the stripes and the scroll bar from
 * it, so a change shows only after populateList has run.
 */
namespace Onlooker.Game;

// The statement: the newest movements on top.
public sealed partial class BankController
{
    private static readonly Color Income = Color.Parse("#2f6468");
    private static readonly Color Payment = Color.Parse("#a4483b");

    public int MaxRowCount = 4;

    /// <summary>The rows' backgrounds, in pairs of a light and a dark one.</summary>
    public required List<SceneObject> ElementBacks;

    /// <summary>Holds the rows, top row first.</summary>
    public required SceneObject bankEntries;

    public required TextRenderer bankTotal;
    public required SceneObject scrollTop;
    public required SceneObject scrollBottom;
    public required SceneObject scrollBar;

    private int bankListOffset;

    public override void open()
    {
        open(null);
        populateList();
    }

    /// <summary>
    /// Never below 1, because populateList divides by it: 10 movements in 4 rows give 6, and 3
    /// movements give 1.
    /// </summary>
    public override int ScrollParts() => Math.Max(1, moneyMovement.Count - MaxRowCount);

    public override void moveScroll(string to)
    {
        bankListOffset = ScrolledList.Step(bankListOffset, to, moneyMovement.Count - MaxRowCount);
        populateList();
    }

    private static void Fill(SceneObject row, JsonTable movement)
    {
        TextController Cell(string name) => row.Child(name)!.Get<TextController>();

        // A movement without a quantity counts as 0 and appears with a plus sign in the income
        // colour.
        var quantity = QuantityOf(movement) ?? 0;
        Cell("bankEntryDate").setText(movement["date"].ToText(), null);
        Cell("bankEntryConcept").setText(movement["concept"] as string ?? "bank_other~", null);
        Cell("bankEntryQuantity").setText(Money.Movement(quantity, quantity < 0), null);
        Cell("bankEntryQuantity").Get<TextRenderer>().Color = quantity < 0 ? Payment : Income;
    }

    private void populateList()
    {
        updateApp();
        // Zip stops at the shorter side, so rows without a movement are left untouched.
        foreach (var (row, movement) in bankEntries.Children.Zip(ScrolledList.NewestFirst(moneyMovement, bankListOffset, MaxRowCount)))
        {
            Fill(row, movement);
        }

        ScrolledList.AlignStripes(ElementBacks, bankListOffset);
        // The cast avoids whole-number division: offset 3 of 6 puts the bar halfway.
        scrollBar.LocalY = float.Lerp(scrollTop.LocalY, scrollBottom.LocalY, (float)bankListOffset / ScrollParts());
    }
}
