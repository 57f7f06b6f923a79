using System.Reflection;

namespace Onlooker.Engine;

/// <summary>
/// What the engine runs on. The host also drives it: it posts input, calls <see cref="Runtime.Step"/> and
/// <see cref="Runtime.Draw"/>, takes sound from <see cref="Mixer.Render"/> and follows <see cref="Display"/>.
/// </summary>
public interface IHost
{
    /// <summary>Where resources are looked for, in order.</summary>
    IReadOnlyList<string> ContentFolders { get; }

    string DataFolder { get; }

    int Seed { get; }

    bool IsDebugBuild { get; }

    DateOnly Today { get; }

    void OpenLink(Uri address);
}

/// <summary>What the engine must be told of a game.</summary>
/// <param name="Assemblies">Where the component classes that scene files name are found.</param>
/// <param name="ComponentOrder">The classes whose hooks run before all others', in this order.</param>
/// <param name="Layers">The index of each named layer.</param>
/// <param name="FirstScene">The scene that is loaded at launch, if any.</param>
public sealed record GameSetup(
    IReadOnlyList<Assembly> Assemblies, IReadOnlyList<Type> ComponentOrder, IReadOnlyDictionary<string, int> Layers, string? FirstScene);
