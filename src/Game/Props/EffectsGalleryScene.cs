/*
 * Builds a showroom scene in code: camera, sun and floor first, then three rows fed by the head
 * item, weapon and effect lists. Heads and weapons come from the resources manager as ready
 * objects and get a turntable, while each effect gets only an empty spot whose loop component is
 * told the effect's name. Build must register the assets and set up the effects controller before
 * it fills the rows, which all rely on them.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Character.Items;
using Game.Props.Shapes;
using Game.Props.Vfx;

namespace Game.Props;

/// <summary>"EffectsGallery": every head item on a head, every weapon, and every effect playing in a loop, to judge how they read.</summary>
public static class EffectsGalleryScene
{
    public const string Name = "EffectsGallery";

    private const float ItemSpacing = 0.62f;
    private const float EffectSpacing = 1.25f;

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        // One effect's template stands for the whole set: if it is present, registration is taken
        // as done and is not repeated.
        if (!resources.HasTemplate(ResourceCategory.VFX.PathOf(GlassCrashEffect.Name))) GameAssets.RegisterAll(resources);

        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 2.1f, -4.4f);
        camera.Transform.LookAt(new Vector3(0f, 1.05f, 1f));
        camera.AddComponent<Camera>(c => c.FieldOfView = 55f);

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();

        // The box is 0.1 high and centred at y = -0.05, so its top lies at y = 0, the level the
        // rows' heights are measured from.
        Place("Floor", new ShapeBuilder().Box(ShapeBuilder.Pose(new Vector3(0, -0.05f, 2f)), new Vector3(24f, 0.1f, 14f), Color.Hex("#7F88AD")).Build("floor"), Vector3.Zero);

        VfxGameController.EnsureInScene();
        var manager = InGameResourcesManager.instance!;
        HeadRow(manager);
        WeaponRow(manager);
        EffectRow();
    }

    private static void HeadRow(InGameResourcesManager manager)
    {
        var head = new ShapeBuilder().Sphere(ShapeBuilder.Pose(Vector3.Zero), new Vector3(0.15f), 10, 6, Color.Hex("#FFF1E0")).Build("gallery-head");
        // Centres the row on x = 0: five items would start at -(5 - 1) * 0.62 * 0.5 = -1.24 and
        // end at 1.24.
        float start = -(HeadItems.All.Length - 1) * ItemSpacing * 0.5f;
        for (int i = 0; i < HeadItems.All.Length; i++)
        {
            var stand = Place("Head " + HeadItems.All[i].Name, head, new Vector3(start + i * ItemSpacing, 1.7f, 0f));
            // Faces start toward the camera (which looks along +z), then turn.
            stand.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            stand.AddComponent<GalleryTurntable>(t => t.degreesPerSecond = 30f + i * 3f);
            var item = manager.GetObject(ResourceCategory.PlayerItems, HeadItems.All[i].Name);
            // An item that cannot be supplied leaves its bare head standing, so the other
            // positions do not shift.
            if (item is null) continue;
            item.Transform.SetParent(stand.Transform, keepWorld: false);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private static void WeaponRow(InGameResourcesManager manager)
    {
        for (int i = 0; i < WeaponModels.All.Length; i++)
        {
            var weapon = manager.GetObject(ResourceCategory.Weapons, WeaponModels.All[i].Name);
            if (weapon is null) continue;
            // Index 1 sits at x = 0, so three weapons stand at -0.9, 0 and 0.9.
            weapon.Transform.Position = new Vector3((i - 1) * 0.9f, 1.0f, -1.2f);
            weapon.AddComponent<GalleryTurntable>();
        }
    }

    private static void EffectRow()
    {
        var effects = GameAssets.Effects;
        float start = -(effects.Length - 1) * EffectSpacing * 0.5f;
        for (int i = 0; i < effects.Length; i++)
        {
            var spot = new SceneObject("Effect " + effects[i].Name);
            spot.Transform.Position = new Vector3(start + i * EffectSpacing, effects[i].Name == GlassCrashEffect.Name ? 0.9f : 0.1f, 1.4f);
            // A for loop's i is one variable shared by every lambda, so the callback captures
            // these per-pass copies instead.
            string name = effects[i].Name;
            float delay = 0.15f * i;
            spot.AddComponent<GalleryEffectLoop>(l =>
            {
                l.effectName = name;
                l.delay = delay;
                l.period = name == ConfettiEffect.Name ? 3.5f : 2.5f;
            });
        }
    }

    private static SceneObject Place(string name, Mesh mesh, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var material = new Material(Color.White, name);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return obj;
    }
}
