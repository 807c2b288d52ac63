using Engine.Core;

namespace Engine.Rendering;

/// <summary>A renderer found by the walk, its object, and the index of the group that decides its distance (or -1).</summary>
internal readonly record struct Drawable(SceneObject Owner, MeshRenderer Renderer, int Lod);
