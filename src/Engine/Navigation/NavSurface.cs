using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Query = Engine.Physics.Physics;

namespace Engine.Navigation;

/// <summary>
/// The walkable area of a scene as a grid of cells over its ground, with static obstacles (grown by the agents' radius)
/// marked blocked. Built once when a scene starts; agents search their paths on it.
/// </summary>
public sealed class NavSurface
{
    private static NavSurface? _current;
    private static Engine.Scenes.Scene? _builtFor;
    private readonly bool[] _walkable;
    private readonly float[] _height;
    private readonly NavPathfinder _pathfinder;
    private long _searchFrame = -1;
    private int _searchesThisFrame;

    static NavSurface() => StaticState.RegisterReset(() =>
    {
        _current = null;
        _builtFor = null;
        pending = null;
    });

    private NavSurface(Vector3 origin, int width, int depth, float cellSize)
    {
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _walkable = new bool[width * depth];
        _height = new float[width * depth];
        _pathfinder = new NavPathfinder(this);
    }

    /// <summary>The surface agents use: the last one built (a scene's <see cref="NavSurfaceSource"/> builds on first use).</summary>
    public static NavSurface? Current
    {
        get
        {
            if (pending is { } source)
            {
                pending = null;
                if (source.IsAlive) source.BuildNow();
            }

            // A surface belongs to the scene it was built in; the next scene without one of its own has none.
            if (_builtFor is { IsLoaded: false }) _current = null;
            return _current;
        }
    }

    /// <summary>A source placed in a scene that is waiting for its colliders to exist before it builds.</summary>
    internal static NavSurfaceSource? pending;

    /// <summary>Corner of cell (0, 0) on the ground plane (smallest x and z).</summary>
    public Vector3 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    /// <summary>Largest height difference between neighbouring cells an agent walks across.</summary>
    public float MaxStep { get; private set; } = float.PositiveInfinity;

    /// <summary>
    /// Full searches agents may make in one frame; an agent whose way is not a straight line waits for a later frame
    /// (heading straight for its destination meanwhile), so a crowd sent off at once does not stall one frame.
    /// </summary>
    public int SearchesPerFrame { get; set; } = 4;

    /// <summary>
    /// Builds the surface inside <paramref name="bounds"/> from the colliders of level geometry: each cell takes the height of the
    /// ground under its centre, and is blocked where a static collider stands between a step's height and head height
    /// within <paramref name="agentRadius"/> of the cell. Bodies that move (dynamic rigid bodies, characters) are ignored.
    /// The ground is looked for from the top of the bounds down, so anything standing higher than the top (walls) is an obstacle
    /// and never ground: keep the top just above the highest floor agents walk on.
    /// </summary>
    public static NavSurface Build(Bounds bounds, float cellSize = 0.5f, float agentRadius = 0.4f, float agentHeight = 1.8f,
        float maxStep = 0.4f, int layerMask = LayerMask.Everything)
    {
        cellSize = MathF.Max(cellSize, 0.05f);
        int w = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / cellSize));
        int d = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / cellSize));
        var s = new NavSurface(new Vector3(bounds.Min.X, bounds.Min.Y, bounds.Min.Z), w, d, cellSize) { MaxStep = maxStep };
        var found = new List<Collider>();
        float top = bounds.Max.Y + 0.01f;
        float reach = bounds.Size.Y + 0.02f;
        for (int z = 0; z < d; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = z * w + x;
                var c = s.CellCenter(x, z);
                s._height[i] = bounds.Min.Y;
                if (!GroundUnder(new Vector3(c.X, top, c.Z), reach, layerMask, out float ground)) continue;
                s._height[i] = ground;
                float bodyHeight = MathF.Max(agentHeight - maxStep, 0.05f);
                var center = new Vector3(c.X, ground + maxStep + bodyHeight * 0.5f, c.Z);
                var half = new Vector3(cellSize * 0.5f + agentRadius, bodyHeight * 0.5f, cellSize * 0.5f + agentRadius);
                found.Clear();
                Query.OverlapBox(found, center, half, Quaternion.Identity, layerMask);
                s._walkable[i] = !found.Exists(IsStaticObstacle);
            }
        }

        _current = s;
        _builtFor = Host.CurrentOrNull?.Scenes.ActiveScene;
        return s;
    }

    /// <summary>A surface from a ready-made map of walkable cells on flat ground (for generated rooms).</summary>
    public static NavSurface FromGrid(Vector3 origin, int width, int depth, float cellSize, Func<int, int, bool> walkable)
    {
        var s = new NavSurface(origin, width, depth, cellSize);
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                s._walkable[z * width + x] = walkable(x, z);
                s._height[z * width + x] = origin.Y;
            }
        }

        _current = s;
        _builtFor = Host.CurrentOrNull?.Scenes.ActiveScene;
        return s;
    }

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => InGrid(x, z) && _walkable[z * Width + x];

    /// <summary>True when an agent can walk from one cell straight into its neighbour.</summary>
    public bool CanStep(int x0, int z0, int x1, int z1) =>
        IsWalkable(x1, z1) && MathF.Abs(_height[z1 * Width + x1] - _height[z0 * Width + x0]) <= MaxStep;

    public bool IsWalkable(Vector3 p)
    {
        var (x, z) = CellOf(p);
        return IsWalkable(x, z);
    }

    public (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - Origin.X) / CellSize), (int)MathF.Floor((p.Z - Origin.Z) / CellSize));

    public Vector3 CellCenter(int x, int z)
    {
        var p = new Vector3(Origin.X + (x + 0.5f) * CellSize, 0f, Origin.Z + (z + 0.5f) * CellSize);
        p.Y = InGrid(x, z) ? _height[z * Width + x] : Origin.Y;
        return p;
    }

    /// <summary>Ground height at a point (of the cell it falls in).</summary>
    public float HeightAt(Vector3 p)
    {
        var (x, z) = CellOf(p);
        x = Math.Clamp(x, 0, Width - 1);
        z = Math.Clamp(z, 0, Depth - 1);
        return _height[z * Width + x];
    }

    /// <summary>The walkable cell nearest to a point, searched in growing rings; false when none is within reach.</summary>
    public bool NearestWalkable(Vector3 p, out int cx, out int cz, int maxRing = 64)
    {
        var (x0, z0) = CellOf(p);
        x0 = Math.Clamp(x0, 0, Width - 1);
        z0 = Math.Clamp(z0, 0, Depth - 1);
        cx = x0;
        cz = z0;
        if (IsWalkable(x0, z0)) return true;
        float best = float.MaxValue;
        for (int r = 1; r <= maxRing; r++)
        {
            for (int dz = -r; dz <= r; dz++)
            {
                for (int dx = -r; dx <= r; dx++)
                {
                    if (Math.Abs(dx) != r && Math.Abs(dz) != r) continue;
                    int x = x0 + dx, z = z0 + dz;
                    if (!IsWalkable(x, z)) continue;
                    float dist = Vector2.DistanceSquared(new Vector2(p.X, p.Z), Flat(CellCenter(x, z)));
                    if (dist < best)
                    {
                        best = dist;
                        cx = x;
                        cz = z;
                    }
                }
            }

            if (best < float.MaxValue) return true;
        }

        return false;
    }

    /// <summary>True when an agent can walk a straight line between two points: every cell it crosses is walkable and each step between them is one it can take.</summary>
    public bool StraightWalkable(Vector3 a, Vector3 b)
    {
        var (px, pz) = CellOf(a);
        if (!IsWalkable(px, pz)) return false;
        float len = Vector2.Distance(Flat(a), Flat(b));
        int steps = Math.Max(1, (int)MathF.Ceiling(len / (CellSize * 0.25f)));
        for (int i = 1; i <= steps; i++)
        {
            var (x, z) = CellOf(Vector3.Lerp(a, b, i / (float)steps));
            if (x == px && z == pz) continue;
            if (!CanStep(px, pz, x, z)) return false;

            // A diagonal step must not cut the corner of a blocked or too high cell, as the search never does.
            if (x != px && z != pz && (!CanStep(px, pz, x, pz) || !CanStep(px, pz, px, z))) return false;
            px = x;
            pz = z;
        }

        return true;
    }

    /// <summary>A smoothed path of corners from start to goal (goal moved to the nearest walkable cell); false when none exists.</summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners) => _pathfinder.FindPath(start, goal, corners);

    /// <summary>
    /// Like <see cref="FindPath"/>, but a way that is not a straight line is searched only while this frame's
    /// <see cref="SearchesPerFrame"/> last; otherwise the answer is <see cref="NavSearch.Later"/>.
    /// </summary>
    public NavSearch FindPathThisFrame(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        if (_pathfinder.TryStraight(start, goal, corners)) return NavSearch.Found;
        long frame = Host.CurrentOrNull?.Time.FrameCount ?? 0;
        if (frame != _searchFrame)
        {
            _searchFrame = frame;
            _searchesThisFrame = 0;
        }

        if (_searchesThisFrame >= SearchesPerFrame) return NavSearch.Later;
        _searchesThisFrame++;
        return _pathfinder.FindPath(start, goal, corners) ? NavSearch.Found : NavSearch.NoWay;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static bool GroundUnder(Vector3 from, float reach, int mask, out float height)
    {
        height = 0f;
        if (!Query.Raycast(from, -Vector3.UnitY, out var hit, reach, mask)) return false;
        if (hit.Normal.Y < 0.7f || !IsStaticObstacle(hit.Collider)) return false;
        height = hit.Point.Y;
        return true;
    }

    private static bool IsStaticObstacle(Collider c) =>
        c is not CharacterMotor && (c.AttachedRigidbody is null || c.AttachedRigidbody.IsKinematic);
}
