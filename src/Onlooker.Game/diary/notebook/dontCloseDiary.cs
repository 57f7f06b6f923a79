namespace Onlooker.Game;

/// <summary>Marks an object that can be tapped without closing the notebook.</summary>
public sealed class dontCloseDiary : Component;
