using Engine.Rendering;
using Game.Core;

namespace Game.Props;

/// <summary>A development aid: gives the object's children the listed materials in turn, to tell pieces apart.</summary>
public sealed class DevMaterialSetter : MyBehaviour
{
#pragma warning disable IDE1006 // The name the prop's scenes bind the material list to.
    public List<Material> _materials = new();
#pragma warning restore IDE1006

    public void AssignMaterials()
    {
        if (_materials.Count == 0) return;
        var t = CachedTransform();
        for (int i = 0; i < t.ChildCount; i++)
        {
            var renderer = t.GetChild(i).SceneObject.GetComponent<MeshRenderer>();
            if (renderer is not null) renderer.Material = _materials[i % _materials.Count];
        }
    }
}
