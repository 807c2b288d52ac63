using System.Numerics;

namespace Engine.Raylib;

/// <summary>The light, ambient and fog of one frame, as the scene shader takes them.</summary>
internal readonly record struct FrameLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 AmbientColor,
    Vector3 CameraPosition,
    Vector3 FogColor,
    Vector2 FogRange);
