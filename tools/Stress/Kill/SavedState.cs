namespace Stress.Kill;

/// <summary>The two numbers of a progress document the kill suite follows.</summary>
public readonly record struct SavedState(int Coins, int Launches)
{
    public override string ToString() => $"{Coins} coins, {Launches} launches";
}
