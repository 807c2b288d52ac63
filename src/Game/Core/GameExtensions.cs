using Engine.Input;

namespace Game.Core;

/// <summary>Small helpers used across the game.</summary>
public static class GameExtensions
{
    /// <summary>Sets the object's own active flag only if it differs, so no needless enable/disable notices fire.</summary>
    public static void SetActiveIfChanged(this SceneObject? obj, bool active)
    {
        if (obj is null || obj.ActiveSelf == active) return;
        obj.SetActive(active);
    }

    public static void SetActiveIfChanged(this Transform? transform, bool active) => transform?.SceneObject.SetActiveIfChanged(active);

    public static bool IsLeftHalf(this Touch touch) => IsLeftHalf(touch.Position);

    public static bool IsRightHalf(this Touch touch) => IsRightHalf(touch.Position);

    public static bool IsLeftHalf(Vector2 screenPoint) => screenPoint.X < Engine.Input.Input.ScreenWidth / 2f;

    public static bool IsRightHalf(Vector2 screenPoint) => screenPoint.X > Engine.Input.Input.ScreenWidth / 2f;

    public static bool IsNullOrEmpty(this string? s) => string.IsNullOrEmpty(s);

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
}
