/*
 * Builds the menu's 3D set from primitives and returns the two things MenuScene passes on: the
 * camera controller and the slot the character is placed in. Build sets the fog and the sun, hangs
 * the podium, backdrop, toys and New Year decor under one "Stage" object, then makes the slot and
 * the camera outside it. Positions are fixed world coordinates around a podium at the origin, with
 * the camera on the -z side and the backdrop on +z, so moving the podium means changing the slot,
 * the markers and the look targets too.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Character.Camera;
using Game.Props;

namespace Game.Menu;

/// <summary>
/// The menu's 3D stage: a sunny sand arena with a podium in the middle where the menu character stands, a
/// backdrop, toys and the New Year fir tree, and the camera with one marker per screen.
/// </summary>
internal static class MenuStage
{
    public const string CharacterSlotName = "MenuCharacterSlot";
    /// <summary>
    /// Must match the upper face of the "Podium Top" disc: centre 0.33 plus half its 0.04 thickness
    /// gives 0.35. A different value would leave the character floating or sunk.
    /// </summary>
    public static readonly Vector3 PodiumTop = new(0, 0.35f, 0);

    public static (CameraController Camera, SceneObject CharacterSlot) Build(Scene scene)
    {
        // Fog begins beyond the backdrop, whose farthest panels are about 16 units from the main
        // camera, so it fades the distant ground and leaves the set clear.
        scene.RenderSettings.FogStart = 25f;
        scene.RenderSettings.FogEnd = 90f;
        // Straight from behind the camera, so both wings of the backdrop get the same light.
        var sun = StageProps.Sun();
        // LookAt takes a point, so adding the sun's own position turns the offset into a pure
        // direction: down and towards +z, about 48 degrees below the horizon.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0, -1f, 0.9f));
        StageProps.Ground("#E9D8A6", 200f);

        var stage = new SceneObject("Stage");
        BuildPodium(stage.Transform);
        BuildBackdrop(stage.Transform);
        BuildToys(stage.Transform);
        NewYear.NewYearStage.Build(stage.Transform);

        var slot = new SceneObject(CharacterSlotName);
        slot.Transform.Position = PodiumTop;
        // The character looks back at the camera, which stands on the -z side.
        slot.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);

        return (BuildCamera(), slot);
    }

    private static void BuildPodium(Transform stage)
    {
        // Each disc's faces lie half its thickness from its centre: the base ends at 0.30, the
        // ring spans 0.29 to 0.33 and the top 0.31 to 0.35. The overlaps avoid gaps and faces
        // lying in one plane.
        StageProps.Primitive("Podium", MeshFactory.Cylinder(32), "#F4F6FF", new Vector3(0, 0.15f, 0), new Vector3(2.6f, 0.3f, 2.6f), stage);
        StageProps.Primitive("Podium Ring", MeshFactory.Cylinder(32), "#3DDC97", new Vector3(0, 0.31f, 0), new Vector3(2.2f, 0.04f, 2.2f), stage);
        StageProps.Primitive("Podium Top", MeshFactory.Cylinder(32), "#F4F6FF", new Vector3(0, 0.33f, 0), new Vector3(1.9f, 0.04f, 1.9f), stage);
        StageProps.Primitive("Step", MeshFactory.Cylinder(32), "#C9CCD6", new Vector3(0, 0.05f, 0), new Vector3(3.4f, 0.1f, 3.4f), stage);
    }

    private static void BuildBackdrop(Transform stage)
    {
        // A half ring of tall panels behind the podium, in the contestants' indigo with white trim.
        for (int i = 0; i < 11; i++)
        {
            // The angle runs from 18 degrees at i = 0 through 90 at i = 5 to 162 at i = 10, which
            // puts the panels at x of about 8.6, 0 and -8.6, the middle one farthest back at z =
            // 9.5.
            float a = MathF.PI * (0.1f + 0.8f * i / 10f);
            var pos = new Vector3(MathF.Cos(a) * 9f, 2.2f, 5f + MathF.Sin(a) * 4.5f);
            var panel = StageProps.Primitive($"Backdrop {i}", MeshFactory.Box(), i % 2 == 0 ? "#5161E0" : "#6F7DF0", pos, new Vector3(1.9f, 4.4f, 0.3f), stage);
            // Turns the panel along the arc: 72 degrees at i = 0, 0 in the middle, -72 at i = 10.
            // The angle is in radians, hence the conversion.
            panel.Transform.LocalEulerAngles = new Vector3(0, 90f - a * 180f / MathF.PI, 0);
            var trim = StageProps.Primitive($"Trim {i}", MeshFactory.Box(), "#F4F6FF", pos + new Vector3(0, 2.3f, 0), new Vector3(1.95f, 0.2f, 0.35f), stage);
            trim.Transform.LocalEulerAngles = panel.Transform.LocalEulerAngles;
            var bulb = StageProps.Primitive($"Bulb {i}", MeshFactory.Sphere(10, 6), i % 3 == 0 ? "#FF5A5F" : "#FFC845", pos + new Vector3(0, 2.65f, 0), new Vector3(0.35f), stage);
            Glow(bulb, Color.Hex(i % 3 == 0 ? "#FF5A5F" : "#FFC845") * 0.6f);
        }
    }

    private static void BuildToys(Transform stage)
    {
        // The height of a toy's centre is half its vertical scale, which rests it on the ground at
        // y = 0; resizing one means changing both numbers.
        StageProps.Primitive("Ball", MeshFactory.Sphere(16, 10), "#FF5A5F", new Vector3(-3.4f, 0.6f, 1.8f), new Vector3(1.2f), stage);
        StageProps.Primitive("Drum", MeshFactory.Cylinder(16), "#FFC845", new Vector3(3.5f, 0.55f, 1.6f), new Vector3(1.1f, 1.1f, 1.1f), stage);
        var crate = StageProps.Primitive("Crate", MeshFactory.Box(), "#3DDC97", new Vector3(-2.6f, 0.45f, 3.6f), new Vector3(0.9f), stage);
        crate.Transform.LocalEulerAngles = new Vector3(0, 25f, 0);
        StageProps.Primitive("Cone", MeshFactory.Cone(12), "#5AC8FA", new Vector3(2.6f, 0.6f, 3.8f), new Vector3(0.9f, 1.2f, 0.9f), stage);
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -2.9f : 2.9f;
            StageProps.Primitive($"Lamp Post {i}", MeshFactory.Cylinder(10), "#C9CCD6", new Vector3(x, 1.3f, 2.4f), new Vector3(0.12f, 2.6f, 0.12f), stage);
            var lamp = StageProps.Primitive($"Lamp {i}", MeshFactory.Sphere(12, 8), "#FFF1E0", new Vector3(x, 2.7f, 2.4f), new Vector3(0.4f), stage);
            Glow(lamp, Color.Hex("#FFF1E0") * 0.8f);
        }
    }

    private static void Glow(SceneObject obj, Color color)
    {
        // Relies on the object having a MeshRenderer with a material, as the primitives passed in
        // here do; without either this throws.
        var material = obj.GetComponent<MeshRenderer>()!.Material!;
        material.Emission = true;
        material.EmissionColor = color;
    }

    /// <summary>The menu camera glides between one marker per screen; it starts on the main one.</summary>
    private static CameraController BuildCamera()
    {
        var rig = new SceneObject("Camera Positions");
        var informer = rig.AddComponent<CameraPositionsInformer>();
        // The camera is created below at this marker's position with the same look target, so
        // switching to the Main state at the menu's start causes no visible jump.
        var main = Marker(informer, CameraState.Main, new Vector3(0, 2.3f, -6.8f), new Vector3(0, 1.35f, 0));
        // Closer in and aimed at x = 0.55 while the character stands at x = 0, which keeps the
        // character off the centre of the view.
        Marker(informer, CameraState.Shop, new Vector3(1.05f, 1.8f, -2.7f), new Vector3(0.55f, 1.3f, 0));
        NewYear.NewYearStage.CameraMarker(informer);

        var camera = StageProps.Camera(main.Transform.Position, new Vector3(0, 1.35f, 0), 50f);
        return camera.SceneObject.AddComponent<CameraController>();
    }

    /// <summary>
    /// Position and target are world coordinates. The marker is a child of the informer's object,
    /// named after its state, and is added to the informer's list, where the markers are collected.
    /// </summary>
    private static CameraPositionEntity Marker(CameraPositionsInformer informer, CameraState state, Vector3 position, Vector3 lookAt)
    {
        var marker = informer.SceneObject.AddChild(state.ToString());
        marker.Transform.Position = position;
        marker.Transform.LookAt(lookAt);
        var entity = marker.AddComponent<CameraPositionEntity>(e =>
        {
            e.cameraPositionType = state;
            e.moveSpeed = 4f;
        });
        informer.CameraPositionEntities.Add(entity);
        return entity;
    }
}
