using Game.Core;
using Game.Props.Vfx;

namespace Game.Rooms.Maze;

/// <summary>Switched on by the finish volume when the player reaches the exit: confetti bursts from both posts of the arch.</summary>
public sealed class MazeExitCelebration : MyBehaviour
{
    public const float SpreadFromCentre = 1.1f;

    public int Bursts { get; private set; }

    protected override void OnEnable()
    {
        var vfx = VfxGameController.instance;
        if (!SceneObject.Exists(vfx)) return;
        var t = CachedTransform();
        vfx!.PlayEffect("Confetti", t.Position - t.Right * SpreadFromCentre, null, -1, 4f);
        vfx.PlayEffect("Confetti", t.Position + t.Right * SpreadFromCentre, null, -1, 4f);
        Bursts++;
    }
}
