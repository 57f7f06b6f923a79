/*
 * Places its object to suit the current language, whenever it is enabled and when
 * LangController.change calls OnSwitchLanguage. A listed language gets the configured values, any
 * other the saved origin. Position, angles and scale are each written only if their flag is set.
 */
namespace Onlooker.Game;

/// <summary>Moves, turns or scales its object in some languages.</summary>
public sealed class LocalizedTransform : Component
{
    public List<Types> ForLanguages = [];
    public bool Position;
    public Vector3 LocalPosition;
    public bool Angles;
    public Vector3 LocalEulers;
    public bool Scale;
    public Vector3 LocalScale = Vector3.One;

    private (Vector3 Position, Vector3 Angles, Vector3 Scale)? _origin;

    /// <summary>The language codes; <c>cn</c> stands for "ch".</summary>
    public enum Types { en, es, cn, ru, de, ko }

    public void OnSwitchLanguage()
    {
        // Saved once, before the first write; saving on a later call could take a localized
        // placement for the origin.
        _origin ??= (Object.LocalPosition, Object.LocalAngles, Object.LocalScale);
        var applies = ForLanguages.Exists(type => (type == Types.cn ? LangController.CH : type.ToString()) == LangController.getLang());
        var (position, angles, scale) = applies ? (LocalPosition, LocalEulers, LocalScale) : _origin.Value;
        Object.LocalPosition = Position ? position : Object.LocalPosition;
        Object.LocalAngles = Angles ? angles : Object.LocalAngles;
        Object.LocalScale = Scale ? scale : Object.LocalScale;
    }

    protected override void OnEnable() => OnSwitchLanguage();
}
