using Engine.Physics;

namespace Game.Rooms.Tower;

/// <summary>
/// Where the room's pieces stand. The dropper's swing limits are world x positions, so the tower stands midway
/// between them; heights follow from the block the pool hands out.
/// </summary>
public static class TowerLayout
{
    /// <summary>Midway between the dropper's two turning points.</summary>
    public const float X = (BuildingRoomController.LeftTurnX + BuildingRoomController.RightTurnX) * 0.5f;

    public const float Z = 0f;

    /// <summary>Height of the plinth's top, where the base block stands.</summary>
    public const float PlinthTop = 1.1f;

    /// <summary>The floor trigger reaches this high: a block lying on the floor is inside it, the plinth's top far above.</summary>
    public const float DetectorHeight = 0.6f;

    /// <summary>The crane's pillars stand this far either side of the tower, clear of the widest swing.</summary>
    public const float PillarOffset = 3.2f;

    /// <summary>Used when the pool has no block to measure.</summary>
    public static readonly Vector3 FallbackBlockSize = new(1f, 0.3f, 1f);

    /// <summary>The size of the pooled block: its box collider scaled by its object, or the fallback.</summary>
    public static Vector3 BlockSize(SceneObject? template)
    {
        var box = template?.GetComponent<BoxCollider>();
        if (box is null) return FallbackBlockSize;
        return box.Size * box.Transform.LocalScale;
    }

    /// <summary>The base block's centre.</summary>
    public static Vector3 BasePosition(Vector3 block) => new(X, PlinthTop + block.Y * 0.5f, Z);

    /// <summary>The top face of the tower once it holds <paramref name="blocks"/> blocks.</summary>
    public static float TopOf(int blocks, float blockHeight) => PlinthTop + blocks * blockHeight;

    /// <summary>The crane's rail, well above the finished tower.</summary>
    public static float RailY(float blockHeight, int goalBlocks) => TopOf(goalBlocks, blockHeight) + 2.4f;
}
