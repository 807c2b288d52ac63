using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// The agents of a host and a spatial hash of their positions, rebuilt once per frame, so each agent looks only at
/// its near neighbours when it steers around them.
/// </summary>
internal sealed class NavCrowd
{
    private const int Buckets = 1024;
    private const float BucketSize = 2f;
    private static NavCrowd? _current;

    private readonly List<NavAgent> _agents = new();
    private readonly int[] _head = new int[Buckets];
    private int[] _next = new int[64];
    // Each agent's cell as of the build, so a query keeps true neighbours without recomputing cells.
    private int[] _cellX = new int[64];
    private int[] _cellZ = new int[64];
    private long _builtFrame = -1;
    private int _builtCount;

    static NavCrowd() => StaticState.RegisterReset(() => _current = null);

    public static NavCrowd Current => _current ??= new NavCrowd();

    public static NavCrowd? CurrentOrNull => _current;

    public int Count => _agents.Count;

    public void Add(NavAgent a)
    {
        if (a.crowdIndex >= 0) return;
        a.crowdIndex = _agents.Count;
        _agents.Add(a);
        _builtFrame = -1;
    }

    public void Remove(NavAgent a)
    {
        int i = a.crowdIndex;
        if (i < 0) return;
        int last = _agents.Count - 1;
        _agents[i] = _agents[last];
        _agents[i].crowdIndex = i;
        _agents.RemoveAt(last);
        a.crowdIndex = -1;
        _builtFrame = -1;
    }

    /// <summary>Calls <paramref name="visit"/> for every other agent whose bucket lies within <paramref name="range"/>.</summary>
    public void ForNeighbours<TState>(NavAgent self, float range, ref TState state, NeighbourVisitor<TState> visit)
    {
        EnsureBuilt();
        var p = self.FlatPosition;
        int x0 = Cell(p.X - range), x1 = Cell(p.X + range);
        int z0 = Cell(p.Y - range), z1 = Cell(p.Y + range);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                for (int i = _head[Hash(x, z)]; i >= 0; i = _next[i])
                {
                    if (i >= _builtCount || i >= _agents.Count) continue;
                    var other = _agents[i];
                    if (ReferenceEquals(other, self)) continue;

                    // Different cells can share a bucket; keep only true neighbours.
                    if (_cellX[i] != x || _cellZ[i] != z) continue;
                    visit(other, ref state);
                }
            }
        }
    }

    private void EnsureBuilt()
    {
        long frame = Time.FrameCount;
        if (frame == _builtFrame && _builtCount == _agents.Count) return;
        _builtFrame = frame;
        _builtCount = _agents.Count;
        if (_next.Length < _builtCount)
        {
            _next = new int[_builtCount * 2];
            _cellX = new int[_builtCount * 2];
            _cellZ = new int[_builtCount * 2];
        }

        Array.Fill(_head, -1);
        for (int i = 0; i < _builtCount; i++)
        {
            var p = _agents[i].FlatPosition;
            int cx = Cell(p.X), cz = Cell(p.Y);
            _cellX[i] = cx;
            _cellZ[i] = cz;
            int h = Hash(cx, cz);
            _next[i] = _head[h];
            _head[h] = i;
        }
    }

    private static int Cell(float v) => (int)MathF.Floor(v / BucketSize);

    private static int Hash(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) % Buckets);
}
