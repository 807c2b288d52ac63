using Engine.Rendering;
using Game.Props.Shapes;

namespace Game.Character.Items;

/// <summary>Turns a built shape into a template: one mesh with vertex colours, drawn lit in white so the colours show as they are.</summary>
public static class ItemModel
{
    public static SceneObject Template(string name, ShapeBuilder shape, PlayerItemType? itemType = null)
    {
        var root = SceneObject.CreateTemplate(name);
        var mesh = shape.Build(name);
        var material = new Material(Color.White, name);
        if (itemType is { } type) root.AddComponent<PlayerItem>(i => i.playerItemType = type);
        var visual = root.AddChild("Model");
        visual.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return root;
    }
}
