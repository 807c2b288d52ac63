using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>Conversions from engine colours to raylib's and to shader vectors.</summary>
internal static class ColorExtensions
{
    public static Raylib_cs.Color ToRaylib(this Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Vector3 ToVector3(this Color c) => new(c.R, c.G, c.B);
}
