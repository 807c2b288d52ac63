/*
 * Assembles the crane's dropper from primitives and a copy of the block's meshes, then hands the
 * moving parts to a TowerDropper, which animates them in LateUpdate. Build creates the root, fills
 * the held block through CopyLook and hangs the two hinges made by Jaw before wiring the
 * component. Parts are placed relative to the root, whose origin is the held block's centre, so
 * they follow when it moves.
 */
using Engine.Rendering;
using Game.Props;

namespace Game.Rooms.Tower;

/// <summary>Builds the dropper: the next block, the claw gripping it, the cable and the trolley on the crane's rail.</summary>
public static class TowerClaw
{
    public static readonly Color JawColor = Color.Hex("#1C1C28");

    /// <summary>The dropper, its origin at the centre of the block it holds, that block resting on the base.</summary>
    public static TowerDropper Build(Vector3 block, SceneObject? blockTemplate, float railY)
    {
        var setter = new SceneObject("Dropper");
        var basePosition = TowerLayout.BasePosition(block);
        // One block height above the base's centre: with a height of 0.3 the base is centred at
        // 1.25, the held block at 1.55.
        setter.Transform.Position = basePosition + new Vector3(0f, block.Y, 0f);

        // The holder pops in; the look inside keeps the block's own scale.
        var next = setter.AddChild("Next Block");
        var look = next.AddChild("Look");
        if (blockTemplate is not null)
        {
            // CopyLook copies poses for children only, so the template root's scale and rotation
            // are set here; its position is left out to keep the block centred.
            look.Transform.LocalScale = blockTemplate.Transform.LocalScale;
            look.Transform.LocalRotation = blockTemplate.Transform.LocalRotation;
        }

        if (blockTemplate is null || !CopyLook(blockTemplate.Transform, look.Transform))
        {
            // The block size already includes the template's scale, so keeping that scale here
            // would apply it twice.
            look.Transform.LocalScale = Vector3.One;
            StageProps.Primitive("Next Block Face", MeshFactory.Box(), Color.White, Vector3.Zero, block, look.Transform);
        }

        float top = block.Y * 0.5f;
        var gold = TowerStage.CraneGold;
        StageProps.Primitive("Claw Head", MeshFactory.Box(), gold, new Vector3(0f, top + 0.13f, 0f), new Vector3(block.X * 0.45f, 0.16f, block.Z * 0.45f), setter.Transform);
        StageProps.Primitive("Claw Bar", MeshFactory.Box(), gold, new Vector3(0f, top + 0.045f, 0f), new Vector3(block.X + 0.22f, 0.07f, 0.16f), setter.Transform);
        StageProps.Primitive("Claw Light", MeshFactory.Box(), Color.Hex("#3DDC97"), new Vector3(0f, top + 0.13f, -block.Z * 0.225f - 0.005f), new Vector3(0.12f, 0.06f, 0.01f), setter.Transform)
            .GetComponent<MeshRenderer>()!.Material!.Unlit = true;
        var left = Jaw(setter, block, -1f);
        var right = Jaw(setter, block, 1f);

        // Height and y position are placeholders that TowerDropper overwrites each frame; only the
        // 0.05 thickness lasts.
        var cable = StageProps.Primitive("Cable", MeshFactory.Box(), TowerStage.Steel, new Vector3(0f, 1f, 0f), new Vector3(0.05f, 1f, 0.05f), setter.Transform);
        var trolley = setter.AddChild("Trolley");
        StageProps.Primitive("Trolley Body", MeshFactory.Box(), TowerStage.Ink, new Vector3(0f, -0.05f, 0f), new Vector3(0.7f, 0.3f, 0.62f), trolley.Transform);
        StageProps.Primitive("Trolley Lamp", MeshFactory.Box(), gold, new Vector3(0f, -0.05f, -0.315f), new Vector3(0.5f, 0.08f, 0.01f), trolley.Transform);

        return setter.AddComponent<TowerDropper>(d =>
        {
            // The holder, not the look, because the dropper overwrites its scale and switches it
            // off on release.
            d.nextBlock = next;
            d.jawLeft = left;
            d.jawRight = right;
            d.cable = cable.Transform;
            d.trolley = trolley.Transform;
            // Ends the cable 0.01 inside the claw head, whose top is at top + 0.21, so no gap
            // shows.
            d.cableBottom = top + 0.2f;
            d.railY = railY;
        });
    }

    /// <summary>A jaw hinged at the claw bar's end, hanging down the block's side; it swings outward to let go.</summary>
    private static Transform Jaw(SceneObject setter, Vector3 block, float side)
    {
        var hinge = setter.AddChild(side < 0 ? "Jaw Left" : "Jaw Right");
        // The pivot is level with the claw bar's centre, so rotating the hinge about z swings the
        // whole jaw.
        hinge.Transform.LocalPosition = new Vector3(side * (block.X * 0.5f + 0.07f), block.Y * 0.5f + 0.045f, 0f);
        StageProps.Primitive("Jaw Plate", MeshFactory.Box(), JawColor, new Vector3(0f, -block.Y * 0.42f, 0f), new Vector3(0.07f, block.Y * 0.9f, block.Z * 0.5f), hinge.Transform);
        // Shifted inward so its inner edge meets the block: for width 1, 0.57 - 0.02 - 0.05 = 0.5.
        StageProps.Primitive("Jaw Tip", MeshFactory.Box(), TowerStage.CraneGold, new Vector3(-side * 0.02f, -block.Y * 0.84f, 0f), new Vector3(0.1f, 0.06f, block.Z * 0.5f), hinge.Transform);
        return hinge.Transform;
    }

    /// <summary>Copies the renderers of the block's hierarchy (meshes, materials, local poses), none of its physics.</summary>
    private static bool CopyLook(Transform from, Transform to)
    {
        bool any = false;
        if (from.SceneObject.GetComponent<MeshRenderer>() is { Mesh: not null } renderer)
        {
            to.SceneObject.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = renderer.Mesh;
                r.Material = renderer.Material?.Clone();
            });
            any = true;
        }

        for (int i = 0; i < from.ChildCount; i++)
        {
            var child = from.GetChild(i);
            // Children without a mesh are copied too, since their pose carries down to their
            // descendants.
            var copy = to.SceneObject.AddChild(child.SceneObject.Name);
            copy.Transform.LocalPosition = child.LocalPosition;
            copy.Transform.LocalRotation = child.LocalRotation;
            copy.Transform.LocalScale = child.LocalScale;
            // The non-short-circuiting operator matters: with || the children after the first mesh
            // would not be copied.
            any |= CopyLook(child, copy.Transform);
        }

        return any;
    }
}
