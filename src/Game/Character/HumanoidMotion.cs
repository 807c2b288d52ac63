using Engine.Mathematics;
using Game.Core;

namespace Game.Character;

/// <summary>
/// The humanoid's movement rules as plain arithmetic, so they can be checked without a scene: joystick shaping,
/// heading, run blend and the glass-bridge arc.
/// </summary>
public static class HumanoidMotion
{
    /// <summary>Falling speed in units per second; constant, the fall never accelerates.</summary>
    public const float FallSpeed = 14f;

    /// <summary>How fast the body turns toward its heading and the run blend follows its target (per second).</summary>
    public const float TurnRate = 5f;

    public const float RunBlendRate = 5f;

    /// <summary>A glass jump lands once the planar distance to the landing point drops below this.</summary>
    public const float GlassLandDistance = 0.1f;

    // The heading aims at a far point along the input rather than along the input itself.
    private const float FarPoint = 9999f;

    private const float RadiansToDegrees = 57.29578f;

    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>The joystick as a movement vector: world axes, or the camera's full axes when steering relative to it.</summary>
    public static Vector3 JoystickVector(Vector2 direction, bool cameraRelative, Vector3 cameraForward, Vector3 cameraRight) =>
        cameraRelative ? direction.Y * cameraForward + direction.X * cameraRight : new Vector3(direction.X, 0f, direction.Y);

    /// <summary>
    /// Any rightward or forward push runs at full speed on that axis; leftward and backward pushes stay proportional.
    /// The vertical component is left alone.
    /// </summary>
    public static Vector3 Shape(Vector3 m) => new(m.X > 0f ? 1f : m.X, m.Y, m.Z > 0f ? 1f : m.Z);

    /// <summary>The displacement of one joystick step.</summary>
    public static Vector3 Step(Vector2 direction, bool cameraRelative, Vector3 cameraForward, Vector3 cameraRight, float speed, float deltaTime) =>
        Shape(JoystickVector(direction, cameraRelative, cameraForward, cameraRight)) * speed * deltaTime;

    /// <summary>Heading in degrees about the up axis: the direction from the humanoid to the far point along the shaped input.</summary>
    public static float HeadingDegrees(Vector3 shapedMove, Vector3 position) =>
        MathF.Atan2(FarPoint * shapedMove.X - position.X, FarPoint * shapedMove.Z - position.Z) * RadiansToDegrees;

    /// <summary>One frame of turning toward a heading.</summary>
    public static Quaternion TurnToward(Quaternion current, float headingDegrees, float deltaTime) =>
        Quaternion.Lerp(current, Euler.FromEulerDegrees(0f, headingDegrees, 0f), Clamp01(deltaTime * TurnRate));

    /// <summary>One frame of the run blend following its target.</summary>
    public static float RunBlend(float current, float target, float deltaTime) => Lerp(current, target, deltaTime * RunBlendRate);

    /// <summary>
    /// One frame of the glass-bridge flight toward a landing point. The target is lifted by the planar distance still to go,
    /// which makes the arc; the second half of the way is flown faster. <paramref name="startDistance"/> is the planar distance
    /// when the flight began, or at most -1 before it has begun (it is then recorded); it returns to -1 on landing.
    /// </summary>
    public static Vector3 GlassFlight(Vector3 position, Vector3 landing, ref float startDistance, float deltaTime, out bool landed)
    {
        float d = VectorMath.PlanarDistance(position, landing);
        if (startDistance <= -1f) startDistance = d;
        landed = d < GlassLandDistance;
        if (landed) startDistance = -1f;
        float rate = 1f - d / startDistance > 0.5f ? 8f : 3f;
        var target = new Vector3(landing.X, landing.Y + d, landing.Z);
        return Vector3.Lerp(position, target, Clamp01(rate * deltaTime));
    }
}
