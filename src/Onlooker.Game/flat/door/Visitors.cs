namespace Onlooker.Game;

/// <summary>The picture keys that decide how the door treats a visit. Any other key is a story's visitor.</summary>
internal static class Visitors
{
    public const string Landlady = "Casera";
    public const string LandladyWithSleepingBaby = "CaseraBebe";
    public const string LandladyWithCryingBaby = "CaseraBebe2";
    public const string LandladyWithPolice = "PoliciaCasera";
    public const string Police = "Policia";
    public const string Agent = "FbiFin";
    public const string Neighbour = "Vecino";
    public const string Rider = "Motorista";
    public const string Mailman = "Cartero";

    /// <summary>A knock with nobody behind it.</summary>
    public const string Phantom = "fake";

    /// <summary>Appended to a key, it names the visitor as the plant ending has left them.</summary>
    public const string Overgrown = "3";

    public static bool IsPolice(string? key) => key is Police or Police + Overgrown;

    public static bool BreaksIn(string? key) => IsPolice(key) || key is LandladyWithPolice or LandladyWithPolice + Overgrown or Agent;

    public static bool HasBaby(string? key) => key is LandladyWithSleepingBaby or LandladyWithCryingBaby;

    public static bool YieldsToSubstitutes(string? key) => key is not (Police or LandladyWithPolice or Agent);

    /// <summary>Those who catch the player on the way out.</summary>
    public static bool BlocksTheStairs(string? key) => key is Landlady + Overgrown || (BreaksIn(key) && key != Agent);
}
