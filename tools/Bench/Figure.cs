namespace Pellowdrift.Tools.Bench;

/// <summary>One line of the benchmark's report.</summary>
/// <param name="Limit">What the value has to stay under; infinite where it is only reported.</param>
internal sealed record Figure(string What, double Value, double Limit, string Unit, FormattableString Detail)
{
    public override string ToString() => double.IsPositiveInfinity(Limit)
        ? FormattableString.Invariant($"{What,-44}{Value,8:0.000} {Unit,-8} {"",-19} {Detail}")
        : FormattableString.Invariant(
            $"{What,-44}{Value,8:0.000} {Unit,-8} target {Limit,4} {(Value < Limit ? "met" : "MISSED"),-7} {Detail}");
}
