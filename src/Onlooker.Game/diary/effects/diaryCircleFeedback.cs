namespace Onlooker.Game;

/// <summary>Makes a circle pulse while the pointer rests on this object's area.</summary>
public sealed class diaryCircleFeedback : Component
{
    public redimSprite? element;

    internal void SetUsable(bool usable) => Enabled = usable;

    protected override void OnDisable() => element?.noBeat();

    protected override void OnUpdate()
    {
        if (Get<Collider>().Contains(main.mousePosition.AsVector2()))
        {
            element?.beat();
        }
        else
        {
            element?.noBeat();
        }
    }
}
