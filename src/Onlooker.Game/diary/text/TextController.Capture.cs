/*
 * Handles a tap on a keyword in a text: if the case is open and the word can still be learned, a
 * flying copy is launched, the story learns the word and the affected texts restart.
 */
namespace Onlooker.Game;

public sealed partial class TextController
{
    public bool UseFontScaling;
    public float ScaleMultiplicator = 1.5f;
    public bool UseDirectFontSize;
    public float DirectFontSize = 140;

    /// <summary>Teaches the story a keyword and sends its word flying from <paramref name="pos"/> to the diary.</summary>
    public void addKeyword(string wordId, string wordVal, SceneObject? pos = null)
    {
        if (!IsCaseOpen)
        {
            return;
        }

        // The tutorial hears of a tap on the caption even if the word can't be learned.
        if (Name == Caption)
        {
            main.Get<TutorialController>("tutorialController").clickedWord();
        }

        if (CanLearn(wordId))
        {
            main.instance.disableTutorial();
            // The flight is launched first, so that place and size are read from the tapped word
            // before the texts restart.
            SendFlying(wordVal, pos);
            sc!.addKeyword(wordId);
            RedrawPage();
        }
    }

    private void SendFlying(string word, SceneObject? tapped)
    {
        var start = polygon ? main.Require("mouse") : tapped ?? Object;
        var size = tapped?.TryGet<TextControllerWordInterface>()?.size ?? 0;
        var flyer = main.instance.addWord.getGameObject().Get<addWord>();
        flyer.Object.MoveTo(start.X, start.Y);
        // A direct size wins over scaling. A tapped size of 20 becomes 30 with scaling at 1.5, and
        // without a tapped word the size is 0 unless it is set directly.
        flyer.fontSize = UseDirectFontSize ? DirectFontSize : UseFontScaling ? size * ScaleMultiplicator : size;
        flyer.config(word, Object);
        flyer.startMoving();
    }

    /// <summary>The texts of one web page may all show the same keyword.</summary>
    private void RedrawPage()
    {
        var texts = Object.Parent is { Name: "Wiki" or "Web" } page ? page.GetAllBelow<TextController>() : [this];
        texts.ForEach(text => text.restart());
    }
}
