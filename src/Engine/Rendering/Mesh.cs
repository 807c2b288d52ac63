using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Indexed triangle geometry built by code: positions, normals, texture coordinates and optional vertex
/// colours. Built once and shared; the backend uploads it on first use and again after <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        if (positions.Length != normals.Length || positions.Length != uvs.Length) throw new ArgumentException("Vertex arrays differ in length.");
        if (positions.Length > ushort.MaxValue) throw new ArgumentException("A mesh holds at most 65535 vertices.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.");
        if (colors is not null && colors.Length != positions.Length) throw new ArgumentException("Colour array differs in length.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        RecomputeBounds();
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public ushort[] Indices { get; }

    public Color[]? Colors { get; }

    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public int Version { get; private set; }

    /// <summary>The centre of the bounds, kept with them so that culling a crowd does not work it out per draw.</summary>
    internal Vector3 BoundsCentre { get; private set; }

    /// <summary>Half the diagonal of the bounds.</summary>
    internal float BoundsRadius { get; private set; }

    internal object? BackendHandle { get; set; }

    /// <summary>Call after changing the arrays in place so the backend uploads again.</summary>
    public void MarkChanged()
    {
        RecomputeBounds();
        Version++;
    }

    private void RecomputeBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = BoundsCentre = Vector3.Zero;
            BoundsRadius = 0f;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        BoundsMin = min;
        BoundsMax = max;
        BoundsCentre = (min + max) * 0.5f;
        BoundsRadius = (max - min).Length() * 0.5f;
    }
}
