using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>One renderer to draw this frame, with its world matrix and distance from the camera.</summary>
internal readonly record struct DrawItem(Engine.Rendering.Mesh Mesh, Material Material, Matrix4x4 World, float Distance);
