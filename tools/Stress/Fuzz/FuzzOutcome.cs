namespace Stress.Fuzz;

/// <summary>What one fuzzed input did: refused it cleanly, took it, or failed (with what went wrong).</summary>
public sealed record FuzzOutcome(bool Refused, string? Failure = null)
{
    public static FuzzOutcome Failed(string why) => new(false, why);
}
