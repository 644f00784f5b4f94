namespace Tavrelin.Dev;

/// <summary>One measurement, printed as a "name value" line.</summary>
sealed record Figure(string Name, double Value)
{
    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.##}");
}
