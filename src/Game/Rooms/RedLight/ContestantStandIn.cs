using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;

namespace Game.Rooms.RedLight;

// Stand-in until the shared contestant template lands: an indigo capsule with a white number patch, an animator
// for "runSpeed", a capsule motor, the trigger capsule and the shot sound.

/// <summary>Builds the contestant template the room clones for its bots and places for its player.</summary>
public static class ContestantStandIn
{
    public static readonly Color Suit = Color.Hex("#3B4CCA");
    public static readonly Color Trim = Color.Hex("#F4F6FF");

    public static SceneObject BuildTemplate()
    {
        var root = SceneObject.CreateTemplate("Contestant");
        var model = root.AddChild("Model");
        var body = model.AddChild("Body");
        body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        body.Transform.LocalScale = new Vector3(0.6f, 0.45f, 0.45f);
        body.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Capsule(10, 6);
            r.Material = new Material(Suit, "suit");
        });
        var patch = model.AddChild("Patch");
        patch.Transform.LocalPosition = new Vector3(0, 1.05f, -0.2f);
        patch.Transform.LocalScale = new Vector3(0.3f, 0.25f, 0.05f);
        patch.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Box();
            r.Material = new Material(Trim, "patch");
        });
        var animator = model.AddComponent<Animator>();
        var motor = root.AddComponent<CharacterMotor>(m =>
        {
            m.Radius = 0.3f;
            m.Height = 1.8f;
            m.Center = new Vector3(0, 0.9f, 0);
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.35f;
            c.Height = 1.8f;
            c.Center = new Vector3(0, 0.9f, 0);
            c.IsTrigger = true;
        });
        var shot = root.AddComponent<AudioSource>(a => a.Clip = AudioSynth.Shot());
        root.AddComponent<HumanoidController>(h =>
        {
            h.CharacterController = motor;
            h.shootEffect = shot;
            h.SetAnimators([animator]);
        });
        return root;
    }
}
