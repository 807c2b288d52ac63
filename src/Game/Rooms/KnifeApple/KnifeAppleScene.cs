/*
 * Builds the room's scene from code and wires its objects together, so nothing here runs per
 * frame. Register stores Build under the scene's name, and Build then works in dependency order:
 * lighting, camera, hall, timer and room controller, volunteer, canvas, and last the weapon. Later
 * steps take the objects made by earlier ones: the canvas needs the timer and the volunteer, and
 * the weapon needs the camera and the canvas. The helpers return the component that Build has to
 * pass on.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;
using Game.Character;
using Game.Character.Camera;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props;
using Game.Props.Vfx;
using Game.Rooms.Weapons;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// "KnifeAppleRoom": the show hall, the volunteer with apples on the head before the target board, the thrower's
/// camera with its knives at the near end, the countdown, the canvas and the room's tune.
/// </summary>
public static class KnifeAppleScene
{
    public const string Name = "KnifeAppleRoom";

    public const float CountdownSeconds = 20f;

    /// <summary>The thrower's eye at the throwing line.</summary>
    public static readonly Vector3 ThrowPosition = new(0f, 1.7f, 0f);

    public const float FieldOfView = 40f;

    /// <summary>
    /// Only hands over the method; no object is created until the registry calls Build.
    /// </summary>
    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var resources = Host.Current.Resources;
        // One template's presence stands for the whole asset set, so building the scene again does
        // not register everything twice.
        if (!resources.HasTemplate(ResourceCategory.VFX.PathOf(AppleBurstEffect.Name))) GameAssets.RegisterAll(resources);
        // A level key that is already set is kept; the room's own name fills in only when there is
        // none.
        if (string.IsNullOrEmpty(GameContext.currentLevelKey)) GameContext.currentLevelKey = Name;

        // Must come before BuildCamera, which copies the fog colour set here into the camera's
        // clear colour.
        Lighting(scene);
        var camera = BuildCamera(scene);
        KnifeAppleHall.Build();
        VfxGameController.EnsureInScene();

        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = CountdownSeconds);
        var roomObject = new SceneObject("Knife Apple Room");
        var room = roomObject.AddComponent<KnifeAppleGameController>(r =>
        {
            r.music = roomObject.AddChild("Music").AddComponent<AudioSource>(a =>
            {
                a.Clip = KnifeAppleTune.Build();
                // The clip is a single pass of 8 bars × 3 beats × 60 / 160 = 9 seconds, so without
                // looping the music would stop during the 20-second countdown.
                a.Loop = true;
                a.Volume = 0.6f;
            });
            r.winSound = roomObject.AddChild("Win").AddComponent<AudioSource>(a => a.Clip = AudioSynth.Chime("knife-apple-win"));
        });

        var target = BuildTarget();
        room.target = target;
        var ui = KnifeAppleRoomCanvas.Build(timer, target);
        // The notification is looked up among the canvas's children, so this can only follow the
        // canvas build.
        room.notification = ui.SceneObject.GetComponentInChildren<GameNotification>();

        ui.hand = KnifeInHand.Build(camera);
        camera.SceneObject.AddComponent<CameraWeapon>(w =>
        {
            // The canvas also casts its aim-tint ray from this camera, so replacing it changes
            // what the icon reports as under the aim.
            w.camera = camera;
            w.bulletName = CameraWeapon.KnifeBullet;
            // The canvas controller is the IAimSource: it answers with the aim icon's screen
            // position, or zero when it has no icon.
            w.aimSource = ui;
        });
    }

    /// <summary>The volunteer: a contestant facing the thrower with three apples on the head and shoulders of each gender model.</summary>
    private static AppleHumanController BuildTarget()
    {
        var person = HumanoidModelBuilder.Spawn("Volunteer", KnifeAppleHall.TargetPosition, isBot: true);
        person.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        person.AssignRandomNumber();
        // The index picks the gender model and the build supplies its measurements, so the two
        // must agree: 0 with Male, 1 with Female.
        var male = Apples(person, 0, BodyBuild.Male);
        var female = Apples(person, 1, BodyBuild.Female);
        // List order follows the gender number passed to Fall: index 0 is the man's sound, index 1
        // the woman's.
        var sounds = new List<AudioSource>
        {
            person.SceneObject.AddChild("Fall Male").AddComponent<AudioSource>(a => a.Clip = KnifeAppleSounds.Fall(0)),
            person.SceneObject.AddChild("Fall Female").AddComponent<AudioSource>(a => a.Clip = KnifeAppleSounds.Fall(1)),
        };
        var target = person.SceneObject.AddComponent<AppleHumanController>(a =>
        {
            a.humanoidController = person;
            a.applesForMan = male;
            a.applesForFemale = female;
            a.failSoundsByGender = sounds;
        });
        person.SceneObject.AddComponent<VolunteerSway>(s => s.target = target);
        return target;
    }

    /// <summary>One apple on the crown and one on each shoulder of the gender model <paramref name="gender"/>, placed by its build.</summary>
    private static List<Component> Apples(HumanoidController person, int gender, BodyBuild build)
    {
        var model = person.genders[gender];
        // The bone path must exist in the model; a missing bone fails here, while the scene is
        // being built.
        var spine = model.Transform.Find(HumanoidBones.Hips + "/" + HumanoidBones.Spine)!.SceneObject;
        var head = spine.Transform.Find(HumanoidBones.Head)!.SceneObject;
        // Scales only the shoulder apples' height: at k = 1 they sit at 0.51 + 0.88r above the
        // spine bone. The crown apple uses a fixed offset from the head bone. Being children of
        // those bones, the apples move with them.
        float k = build.Height;
        float r = AppleModel.Radius;
        float shoulderX = build.ShoulderHalfWidth + 0.02f;
        PhysicsDamageable[] apples =
        [
            AppleModel.Create(spine, "Apple Left", new Vector3(-shoulderX, 0.51f * k + r * 0.88f, 0f)),
            AppleModel.Create(head, "Apple Head", new Vector3(0f, 0.3f + r * 0.86f, 0f)),
            AppleModel.Create(spine, "Apple Right", new Vector3(shoulderX, 0.51f * k + r * 0.88f, 0f)),
        ];
        // Copies into a new list because a PhysicsDamageable array cannot be returned as a List of
        // Component.
        return [.. apples];
    }

    private static Camera BuildCamera(Scene scene)
    {
        var cam = new SceneObject("Main Camera");
        var camera = cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            // Matching the fog colour lets distant surfaces fade into the background without a
            // visible edge.
            c.ClearColor = scene.RenderSettings.FogColor;
        });
        cam.AddComponent<CameraController>();

        var positions = new SceneObject("Camera Positions");
        var informer = positions.AddComponent<CameraPositionsInformer>();
        var intro = positions.AddChild("Camera Intro");
        // High behind the line and to one side, the volunteer and the board above the Prepare card.
        intro.Transform.Position = new Vector3(1.9f, 2.7f, -3.4f);
        intro.Transform.LookAt(new Vector3(0f, 0.15f, KnifeAppleHall.TargetPosition.Z));
        informer.CameraPositionEntities.Add(intro.AddComponent<CameraPositionEntity>(p => p.cameraPositionType = CameraState.Intro));
        var main = positions.AddChild("Camera Main");
        main.Transform.Position = ThrowPosition;
        main.Transform.LookAt(new Vector3(0f, 1.62f, KnifeAppleHall.TargetPosition.Z));
        informer.CameraPositionEntities.Add(main.AddComponent<CameraPositionEntity>(p =>
        {
            // Throwing depends on this type: the canvas refuses a throw unless the controller's
            // current pose is Main and the camera is within ReadyDistance of it.
            p.cameraPositionType = CameraState.Main;
            p.moveSpeed = 4f;
        }));

        // The result view: high and close, the volunteer (standing or fallen) above the result card.
        var result = positions.AddChild("Camera Result");
        result.Transform.Position = new Vector3(1.6f, 3.4f, 0.2f);
        // The look-at point lies below the volunteer's feet, which tilts the view down and lifts
        // the volunteer in the frame.
        result.Transform.LookAt(new Vector3(0f, -1.0f, KnifeAppleHall.TargetPosition.Z + 0.4f));
        informer.CameraPositionEntities.Add(result.AddComponent<CameraPositionEntity>(p =>
        {
            p.cameraPositionType = CameraState.Alternate;
            p.moveSpeed = 2.5f;
        }));

        // Start on the intro pose so the first frame already frames the hall.
        cam.Transform.Position = intro.Transform.Position;
        cam.Transform.Rotation = intro.Transform.Rotation;
        return camera;
    }

    private static void Lighting(Scene scene)
    {
        var rs = scene.RenderSettings;
        rs.Ambient = 0.48f;
        rs.AmbientColor = Color.Hex("#C8CCFF");
        rs.Fog = true;
        rs.FogColor = Color.Hex("#161A36");
        rs.FogStart = 18f;
        rs.FogEnd = 60f;
        var sun = new SceneObject("Key Light");
        sun.Transform.Position = new Vector3(0f, 8f, -6f);
        // Looking at its own position plus an offset makes the offset the light's direction:
        // mostly down, forward along +Z and slightly to +X, whatever the position above.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.3f, -1f, 0.9f));
        sun.AddComponent<DirectionalLight>(l =>
        {
            l.Color = Color.Hex("#FFF1DC");
            l.Intensity = 1.05f;
        });
    }
}
