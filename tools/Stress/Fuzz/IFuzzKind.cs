namespace Stress.Fuzz;

/// <summary>One kind of outside input the game reads, with a way to make a damaged or hostile one and try it.</summary>
public interface IFuzzKind : IDisposable
{
    string Name { get; }

    /// <summary>Makes input number <paramref name="index"/> from <paramref name="rng"/>, feeds it to the game and judges what happened.</summary>
    FuzzOutcome Try(int index, Random rng);
}
