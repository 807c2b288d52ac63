using Engine.Rendering;

namespace Game.Rooms.RedLight;

/// <summary>What the room needs to reach on a built doll: her root, the head that turns and the eyes that glow.</summary>
public readonly record struct DollParts(SceneObject Root, Transform Head, List<MeshRenderer> Eyes);
