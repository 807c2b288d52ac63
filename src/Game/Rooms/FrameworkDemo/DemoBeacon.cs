/*
 * Turns and bobs a lamp every frame and repaints its material when the room's state changes. Start
 * subscribes Paint to the room, and OnDestroy takes the subscription off again.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.FrameworkDemo;

/// <summary>The lamp on the demo stage: spins and takes the colour of the room's state, so the state reads from the world too.</summary>
public sealed class DemoBeacon : MyBehaviour
{
    private Vector3 _restPosition;
    private GlobalGameController? _room;

    public MeshRenderer? lamp;

    public float degreesPerSecond = 50f;

    public static Color ColorOf(RoomState state) => state switch
    {
        RoomState.Play => UiColors.Primary,
        RoomState.Win => UiColors.Gold,
        RoomState.Lose => UiColors.Danger,
        _ => UiColors.Secondary,
    };

    protected override void Start()
    {
        // Update adds the bob of up to 0.12 to this stored position, not to the current one, so
        // the lamp cannot drift.
        _restPosition = Transform.LocalPosition;
        _room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
        _room?.AddStateListener(Paint);
        // Paints at once rather than waiting for the first change; without a room the state counts
        // as Init, which ColorOf turns into Secondary.
        Paint(_room?.GetState() ?? RoomState.Init);
    }

    protected override void Update()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
        Transform.LocalPosition = _restPosition + new Vector3(0, 0.12f * MathF.Sin(Time.GameTime * 2f), 0);
    }

    protected override void OnDestroy() => _room?.RemoveStateListener(Paint);

    private void Paint(RoomState state)
    {
        if (lamp?.Material is not { } material) return;
        var color = ColorOf(state);
        material.Color = color;
        material.EmissionColor = color * 0.45f;
        material.EnableKeyword("_EMISSION");
    }
}
