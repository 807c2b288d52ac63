using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over a surface's cells (eight neighbours, no cutting of blocked corners, octile distance), followed by string
/// pulling: corners that a straight walk can skip are dropped. A way that is a straight line is taken without a
/// search. Buffers are reused, so a search makes no garbage.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private static readonly int[] _dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] _dz = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly NavSurface _surface;
    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly bool[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = new();
    private int _search;

    public NavPathfinder(NavSurface surface)
    {
        _surface = surface;
        int n = surface.Width * surface.Depth;
        _g = new float[n];
        _parent = new int[n];
        _stamp = new int[n];
        _closed = new bool[n];
    }

    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        var s = _surface;
        if (!s.NearestWalkable(start, out int sx, out int sz) || !s.NearestWalkable(goal, out int gx, out int gz)) return false;
        var end = s.IsWalkable(goal) ? goal : s.CellCenter(gx, gz);
        end.Y = s.HeightAt(end);
        var from = s.IsWalkable(start) ? start : s.CellCenter(sx, sz);
        if (s.StraightWalkable(from, end))
        {
            corners.Add(from);
            corners.Add(end);
            return true;
        }

        if (!Search(sx, sz, gx, gz)) return false;

        // Cells from start to goal, then pull the string tight.
        corners.Add(from);
        for (int i = _cells.Count - 2; i >= 1; i--)
        {
            int c = _cells[i];
            corners.Add(s.CellCenter(c % s.Width, c / s.Width));
        }

        corners.Add(end);
        Smooth(corners);
        return true;
    }

    /// <summary>The path when both ends stand on walkable cells joined by a straight walk; false leaves the search to <see cref="FindPath"/>.</summary>
    public bool TryStraight(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        var s = _surface;
        if (!s.IsWalkable(start) || !s.IsWalkable(goal)) return false;
        var end = goal;
        end.Y = s.HeightAt(end);
        if (!s.StraightWalkable(start, end)) return false;
        corners.Clear();
        corners.Add(start);
        corners.Add(end);
        return true;
    }

    private bool Search(int sx, int sz, int gx, int gz)
    {
        var s = _surface;
        int w = s.Width;
        _search++;
        _open.Clear();
        _cells.Clear();
        int start = sz * w + sx, goal = gz * w + gx;
        Touch(start, 0f, -1);
        _open.Enqueue(start, Heuristic(sx, sz, gx, gz));
        while (_open.TryDequeue(out int cur, out _))
        {
            if (_closed[cur]) continue;
            _closed[cur] = true;
            if (cur == goal)
            {
                for (int c = goal; c >= 0; c = _parent[c]) _cells.Add(c);
                return true;
            }

            int cx = cur % w, cz = cur / w;
            for (int k = 0; k < 8; k++)
            {
                int nx = cx + _dx[k], nz = cz + _dz[k];
                if (!s.CanStep(cx, cz, nx, nz)) continue;
                if (k >= 4 && (!s.CanStep(cx, cz, nx, cz) || !s.CanStep(cx, cz, cx, nz))) continue;
                int n = nz * w + nx;
                float g = _g[cur] + (k >= 4 ? Diagonal : 1f);
                if (_stamp[n] == _search && (_closed[n] || g >= _g[n])) continue;
                Touch(n, g, cur);
                _open.Enqueue(n, g + Heuristic(nx, nz, gx, gz));
            }
        }

        return false;
    }

    private void Touch(int cell, float g, int parent)
    {
        if (_stamp[cell] != _search)
        {
            _stamp[cell] = _search;
            _closed[cell] = false;
        }

        _g[cell] = g;
        _parent[cell] = parent;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void Smooth(List<Vector3> corners)
    {
        if (corners.Count <= 2) return;
        int write = 1;
        int anchor = 0;
        for (int i = 1; i < corners.Count - 1; i++)
        {
            // Keep corner i only when the next one cannot be seen from the last kept corner.
            if (_surface.StraightWalkable(corners[anchor], corners[i + 1])) continue;
            corners[write] = corners[i];
            anchor = write;
            write++;
        }

        corners[write++] = corners[^1];
        corners.RemoveRange(write, corners.Count - write);
    }
}
