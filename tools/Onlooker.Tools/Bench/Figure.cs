namespace Onlooker.Tools;

/// <summary>One measurement, and the most that it may be.</summary>
internal sealed record Figure(string Name, double Value, double Limit, string Unit)
{
    public bool IsMiss => Value > Limit;

    public override string ToString() => $"{Name,-58}{Value,9:0.00} {Unit,-7}(at most {Limit}){(IsMiss ? "  MISS" : "")}";
}
