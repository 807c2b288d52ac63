/*
 * Builds one template object holding both body models and clones it for each contestant.
 * BuildTemplate fills lists model by model, adds the root's colliders, effects and decals, hands
 * everything to a HumanoidController, and only then adds the components that need a reference to
 * that controller. Spawn registers the template if needed, clones it, and sets the name, position
 * and isBot; calling Initialize is left to the caller.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Character;

/// <summary>
/// Makes the contestant template the rooms and the bot spawner clone: a male and a female model in the indigo
/// tracksuit with number patches, the rag-doll, the capsule, the trigger collider, the player marker, the win
/// effect, blood decals, hit particles and the shot sound.
/// </summary>
public static class HumanoidModelBuilder
{
    public const string TemplatePath = "Characters/Humanoid";

    public static readonly Color Marker = Color.Hex("#3DDC97");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color Blood = Color.Hex("#7E0E18");

    /// <summary>Registers the template under <see cref="TemplatePath"/> (once per host).</summary>
    public static void Register(ResourceRegistry registry)
    {
        // Spawn calls this every time, so the check keeps the template from being registered
        // twice.
        if (!registry.HasTemplate(TemplatePath)) registry.RegisterTemplate(TemplatePath, BuildTemplate);
    }

    /// <summary>A new humanoid in the running scene, cloned from the registered template.</summary>
    public static HumanoidController Spawn(string name, Vector3 position, bool isBot)
    {
        var resources = Host.Current.Resources;
        Register(resources);
        var obj = SceneObject.Instantiate(resources.LoadTemplate(TemplatePath)!);
        obj.Name = name;
        obj.Transform.Position = position;
        var humanoid = obj.GetComponent<HumanoidController>()!;
        // Set here because Initialize later reads it to decide on the camera, the stored look and
        // the marker.
        humanoid.isBot = isBot;
        // Contestants move by their brains, not by the capsule.
        if (isBot && humanoid.CharacterController is { } motor) motor.Enabled = false;
        return humanoid;
    }

    public static SceneObject BuildTemplate()
    {
        var root = SceneObject.CreateTemplate("Humanoid");
        // The capsule and trigger must not block the camera's obstacle test.
        root.Layer = LayerMask.IgnoreRaycastLayer;
        var material = new Material(Color.White, "humanoid");

        // Lists filled once per build share an index: 0 is male, 1 is female, and genderIndex
        // picks from the animators in that order. Bodies and colliders instead run on through both
        // models, and patches get two entries per build: 0 and 1 are the male front and back, 2
        // and 3 the female.
        var genders = new List<SceneObject>();
        var animators = new List<Animator>();
        var bodies = new List<Rigidbody>();
        var colliders = new List<Collider>();
        var rightHands = new List<Transform>();
        var leftHands = new List<Transform>();
        var weaponPoints = new List<Transform>();
        var patches = new List<ITextTarget>();
        var chests = new List<SceneObject>();
        foreach (var build in new[] { BodyBuild.Male, BodyBuild.Female })
        {
            var model = root.AddChild("Model " + build.Name);
            var parts = HumanoidBody.Build(model, build, material);
            genders.Add(model);
            animators.Add(model.AddComponent<Animator>(a => a.Controller = HumanoidAnimations.Controller));
            bodies.AddRange(parts.bodies);
            colliders.AddRange(parts.colliders);
            rightHands.Add(parts.rightHand);
            leftHands.Add(parts.leftHand);
            weaponPoints.Add(parts.weaponPoint);
            chests.Add(parts.chest);
            // The height scales with the build. The patches sit at z 0.127 and -0.127, which is
            // 0.002 beyond the 0.125 faces of the 0.25 deep chest box in HumanoidFarBody.
            patches.Add(AddPatch(parts.chest, "Number Front", new Vector3(0, 0.3f * build.Height, 0.127f), Vector3.UnitZ));
            patches.Add(AddPatch(parts.chest, "Number Back", new Vector3(0, 0.3f * build.Height, -0.127f), -Vector3.UnitZ));
            // Both models start hidden, so a clone shows no body until one is activated; the
            // controller also skips animators under a hidden model.
            model.SetActive(false);
        }

        // The distances, 9 and 20, come from the classes that build the coarser meshes, so a mesh
        // and its switching point are tuned in one place.
        root.AddComponent<LodGroup>(l =>
        {
            l.MidDistance = HumanoidMidBody.SwitchDistance;
            l.FarDistance = HumanoidFarBody.SwitchDistance;
        });
        var motor = root.AddComponent<CharacterMotor>(m =>
        {
            m.Radius = 0.3f;
            m.Height = 1.8f;
            // Half the height of 1.8, which puts the capsule's bottom at the root's origin, where
            // the feet are.
            m.Center = new Vector3(0, 0.9f, 0);
        });
        // Reaches 0.05 beyond the movement capsule all round (0.35 against 0.3). SetRagdoll(true)
        // and SetBodyPartColliders(true) switch it off.
        var trigger = root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.35f;
            c.Height = 1.8f;
            c.Center = new Vector3(0, 0.9f, 0);
            c.IsTrigger = true;
        });
        var shot = root.AddComponent<AudioSource>(a =>
        {
            a.Clip = AudioSynth.Shot();
            // Keeps a new clone silent; ShotDeath plays the clip.
            a.PlayOnAwake = false;
        });

        var marker = BuildMarker(root);
        var win = BuildWinEffect(root);
        var decalRoot = root.AddChild("Blood");
        var decals = new List<SceneObject>();
        (float Radius, Vector2 Offset)[] splats = [(0.55f, Vector2.Zero), (0.32f, new Vector2(0.45f, 0.25f)), (0.22f, new Vector2(-0.35f, -0.4f))];
        // Decal i belongs to splat i. The loop at the end of the method relies on that order to
        // hand out the offsets.
        for (int i = 0; i < splats.Length; i++)
        {
            var decal = decalRoot.AddChild("Blood Decal " + i);
            var mesh = new PartMeshBuilder().Disc(Vector3.Zero, splats[i].Radius, 10, Blood).Build("blood-" + i);
            decal.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = new Material(Color.White, "blood") { Unlit = true };
            });
            decals.Add(decal);
            // Hidden until ShowBloodDecals turns the decals on one by one, in list order.
            decal.SetActive(false);
        }

        // Needs the chests gathered above and returns one effect per chest, in the same order as
        // the models.
        var hitEffects = HumanoidEffects.AddHitEffects(chests);
        // SetRagdoll and PushBody walk the lists given here, so a body part left out would not
        // fall, freeze or be pushed with the rest.
        var humanoid = root.AddComponent<HumanoidController>(h =>
        {
            h.speed = 5f;
            h.CharacterController = motor;
            h.gameForTriggerCollider = trigger;
            h.genders = genders;
            h.SetAnimators(animators);
            h.RagdollBodies = bodies;
            h.ragDollColliders = colliders;
            h.shootEffect = shot;
            h.HitEffects = hitEffects;
            h.bloodDecals = decals;
            h.numberPlayerLabel = patches;
            h.markPlayer = marker;
            h.winEffect = win;
            h.rightHands = rightHands;
            h.leftHands = leftHands;
            h.weaponPoinsBySex = weaponPoints;
        });
        // Added after the controller because each needs a reference to it; it sits on the same
        // object as that model's Animator.
        for (int i = 0; i < genders.Count; i++) genders[i].AddComponent<AnimationExecutor>(e => e.humanoid = humanoid);
        Appearance.HumanoidAppearanceRig.AddTo(humanoid);
        foreach (var decal in decals) decal.AddComponent<GroundDecal>(d => d.owner = humanoid);
        marker.AddComponent<PlayerMarkerView>(v =>
        {
            v.owner = humanoid;
            // Looked up by name, so this string must match the child name used in BuildMarker.
            v.ring = marker.Transform.Find("Player Ring");
        });
        // A second pass, since the loop that adds GroundDecal has no index. Decal 1, for example,
        // gets the offset (0.45, 0.25).
        for (int i = 0; i < decals.Count; i++) decals[i].GetComponent<GroundDecal>()!.planarOffset = splats[i].Offset;
        return root;
    }

    /// <summary>
    /// The quad is built around the local origin, so the object's own position places it. The
    /// renderer is added first because NumberPatch holds a reference to it.
    /// </summary>
    private static NumberPatch AddPatch(SceneObject chest, string name, Vector3 at, Vector3 facing)
    {
        var obj = chest.AddChild(name);
        obj.Transform.LocalPosition = at;
        var mesh = new PartMeshBuilder().Patch(Vector3.Zero, new Vector2(0.2f, 0.1f), facing).Build("number-patch");
        var renderer = obj.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        return obj.AddComponent<NumberPatch>(p => p.patchRenderer = renderer);
    }

    private static SceneObject BuildMarker(SceneObject root)
    {
        var marker = root.AddChild("Player Marker");
        // Close over the head, so from a follow camera above and behind it reads as this head, not one further ahead.
        marker.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        // Drawn in the x-y plane facing +z toward the camera: the humanoid turns it to look at the camera each frame.
        var mesh = new PartMeshBuilder()
            .FlatRing(new Vector3(0, 0.24f, 0), 0.12f, 0.21f, 12, Marker)
            .FlatTriangle(new Vector3(-0.17f, 0f, 0), new Vector3(0.17f, 0f, 0), new Vector3(0, -0.24f, 0), Marker)
            .Build("player-marker");
        // Shared by the marker and its ring. Being double-sided, the flat shapes stay visible from
        // behind.
        var material = new Material(Color.White, "marker") { Unlit = true, DoubleSided = true };
        marker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });

        // As a child it is shown and hidden with the marker and inherits its offset and turn;
        // PlayerMarkerView is given its transform.
        var ring = marker.AddChild("Player Ring");
        var ringMesh = new PartMeshBuilder().FlatRing(Vector3.Zero, 0.42f, 0.56f, 20, Marker).Build("player-ring");
        ring.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ringMesh;
            r.Material = material;
        });
        return marker;
    }

    /// <summary>
    /// Builds the halo in the x-y plane; the 90 degree turn about x then lays it flat above the
    /// head.
    /// </summary>
    private static SceneObject BuildWinEffect(SceneObject root)
    {
        var win = root.AddChild("Win Effect");
        win.Transform.LocalPosition = new Vector3(0, 2.15f, 0);
        win.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var builder = new PartMeshBuilder().FlatRing(Vector3.Zero, 0.3f, 0.38f, 12, Gold);
        for (int i = 0; i < 6; i++)
        {
            // Dividing by 6f keeps the fraction, giving steps of 60 degrees. For i = 1 the centre
            // c is about (0.24, 0.42) and the tip, at 1.25 times c, about (0.3, 0.52), outside the
            // ring's 0.38 radius.
            float a = i / 6f * MathF.Tau;
            var c = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.48f;
            builder.FlatTriangle(c + new Vector3(-0.05f, 0, 0), c + new Vector3(0.05f, 0, 0), c * 1.25f, i % 2 == 0 ? Gold : Marker);
        }

        var mesh = builder.Build("win-halo");
        win.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(Color.White, "win") { Unlit = true, DoubleSided = true, Emission = true };
        });
        win.AddComponent<Spin>();
        // Hidden until UpdateCharacter finds that the player has finished.
        win.SetActive(false);
        return win;
    }
}
