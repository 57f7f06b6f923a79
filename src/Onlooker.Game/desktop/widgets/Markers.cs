namespace Onlooker.Game;

/// <summary>A note of where a sprite was drawn, for whoever reads the scene.</summary>
public sealed class spritePosition : Component
{
    public float realX;
    public float realY;
}

/// <summary>A marker without behaviour.</summary>
public sealed class closeOnClick : Component;

/// <summary>A marker without behaviour.</summary>
public sealed class AlphaText : Component;

/// <summary>A marker without behaviour.</summary>
public sealed class quadPlay : Component;

/// <summary>A marker without behaviour.</summary>
public sealed class mouseInterface : Component;
