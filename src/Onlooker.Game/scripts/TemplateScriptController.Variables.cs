namespace Onlooker.Game;

public abstract partial class TemplateScriptController
{
    /// <summary>The names of the internal variables, which steps write in braces.</summary>
    public static readonly IReadOnlyList<string> InternalVarNames = ["internalVar", "internalVar2", "internalVar3", "internalVar4"];

    private readonly Dictionary<(int Index, string Value), float> _lastDrawn = [];
    private int internalVarPointer = -1;

    /// <summary>The four internal variables, in the order of <see cref="InternalVarNames"/>.</summary>
    public string?[] InternalVars { get; } = new string?[InternalVarNames.Count];

    public int getInternalVarPointer() => internalVarPointer;

    public void setInternalVarPointer(int pointer) => internalVarPointer = pointer;

    /// <summary>Fills in the internal variables that have a value; the others' placeholders stay.</summary>
    public string FillInternalVars(string text) => InternalVarNames.Zip(InternalVars)
        .Aggregate(text, (filled, pair) => string.IsNullOrEmpty(pair.Second) ? filled : filled.Replace($"{{{pair.First}}}", pair.Second));

    /// <summary>As <see cref="FillInternalVars"/>, but an empty variable stands for nothing.</summary>
    public string ClipName(string text) =>
        InternalVarNames.Aggregate(FillInternalVars(text), (name, each) => name.Replace($"{{{each}}}", ""));

    public string ObjectNameOf(JsonTable step)
    {
        var name = FillInternalVars(step["id"].ToText());
        return step.Is("param1") ? name.Replace("{param1}", step["param1"].ToText()) : name;
    }

    public string DrawInTurn(List<string> choices)
    {
        internalVarPointer = internalVarPointer + 1 < choices.Count ? internalVarPointer + 1 : 0;
        return choices[internalVarPointer];
    }

    /// <summary>Draws a value that this variable has not had for <paramref name="restSeconds"/>, or any if there is none.</summary>
    public string DrawAtRandom(int index, List<string> choices, float restSeconds)
    {
        var rested = choices.FindAll(choice => !_lastDrawn.TryGetValue((index, choice), out var drawn) || Time.Now - drawn >= restSeconds);
        var value = Rng.Pick(rested.Count > 0 ? rested : choices);
        _lastDrawn[(index, value)] = Time.Now;
        return value;
    }
}
