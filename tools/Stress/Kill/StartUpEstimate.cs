namespace Stress.Kill;

/// <summary>How long the save loop takes to count its launch, so early kills spread over the whole start-up.</summary>
public sealed class StartUpEstimate
{
    private double _sum;
    private int _count;

    public double Milliseconds => _count == 0 ? 400 : _sum / _count;

    public void Add(double milliseconds)
    {
        _sum += milliseconds;
        _count++;
    }
}
