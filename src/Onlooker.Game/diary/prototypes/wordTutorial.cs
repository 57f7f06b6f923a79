/*
 * Plays a three-second loop that shows how a word is collected. Nothing moves until ownStart has
 * found the word and noted where it rests; after that OnUpdate derives the pointer's sprite, the
 * word's place and the icon's light from the time within the loop alone.
 */
namespace Onlooker.Game;

/// <summary>A prototype: a pointer taps a word, which flies into the diary's icon, over and over.</summary>
public sealed class wordTutorial : Component
{
    private const float TapAt = 0.5f;
    private const float FlyAt = 1;
    private const float LandAt = 2;
    private const float CycleSeconds = 3;

    public required Sprite frame1, frame2;

    private SceneObject? _word;
    private Vector2 _home;
    private float _time;

    public void ownStart()
    {
        _word = main.Require("tutorialWordGO");
        _home = _word.Position.AsVector2();
    }

    protected override void OnUpdate()
    {
        if (_word == null)
        {
            return;
        }

        var icon = main.Get<changeNotifyInterface>("diary");
        _time = (_time + main.instance.getUnscaledDelta()) % CycleSeconds;
        Get<SpriteRenderer>().Sprite = _time is >= TapAt and < FlyAt ? frame2 : frame1;
        // The flight lasts from second 1 to 2, so the difference is its fraction: 0.25 at 1.25
        // seconds. Outside that span the word is hidden.
        var place = Maths.Lerp(_home, icon.Object.Position.AsVector2(), _time - FlyAt);
        _word.MoveTo(place.X, place.Y);
        _word.SetActive(_time is >= FlyAt and < LandAt);
        if (_time >= LandAt)
        {
            icon.setLight();
        }
        else
        {
            icon.setFullUnlight();
        }
    }
}
