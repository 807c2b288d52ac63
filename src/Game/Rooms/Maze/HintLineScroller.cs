using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.Maze;

/// <summary>Keeps one chevron per cell on the hint line and lets them flow toward the exit.</summary>
public sealed class HintLineScroller : MyBehaviour
{
    /// <summary>Cells per second the chevrons travel.</summary>
    public float speed = 1.6f;

    public LineRenderer? line;

    protected override void Update()
    {
        var material = line?.Material;
        if (line is null || material is null || line.PositionCount < 2) return;

        // The line's texture runs from 0 at the exit to 1 at the entrance; a rising offset moves the pattern toward 0.
        material.TextureScale = new Vector2(line.PositionCount - 1, 1f);
        var offset = material.TextureOffset;
        material.TextureOffset = new Vector2((offset.X + speed * Time.DeltaTime) % 1f, 0f);
    }
}
