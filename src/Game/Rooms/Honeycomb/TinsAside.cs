using Game.Core;

namespace Game.Rooms.Honeycomb;

/// <summary>
/// While a tin is at the carving pose, the other tins slide to the ends of the table, so none of them peeks out
/// from behind the close-up (a broken cookie stays in it); when the room is won they slide back to their places
/// with the chosen one.
/// </summary>
public sealed class TinsAside : MyBehaviour
{
    private readonly List<Vector3> _home = new();

    public SotsGameController? game;

    /// <summary>Weight per second of the slide.</summary>
    public float rate = 7f;

    /// <summary>How far from the middle of the table the tins stand aside.</summary>
    public float sideX = 2.5f;

    /// <summary>Depths on the table for one tin on a side, and for an inner and an outer one when two share it.</summary>
    public float singleZ = 1.25f;
    public float innerZ = 0.6f;
    public float outerZ = 1.9f;

    /// <summary>Where the unchosen tin <paramref name="index"/> stands while <paramref name="chosen"/> is carved, from the tins' home places.</summary>
    public Vector3 AsideOf(IReadOnlyList<Vector3> homes, int index, int chosen)
    {
        var home = homes[index];
        float side = home.X < 0f ? -1f : 1f;
        int sharing = 0;
        int inward = 0;
        for (int i = 0; i < homes.Count; i++)
        {
            if (i == chosen || (homes[i].X < 0f ? -1f : 1f) != side) continue;
            sharing++;
            if (MathF.Abs(homes[i].X) < MathF.Abs(home.X)) inward++;
        }

        float z = sharing < 2 ? singleZ : inward == 0 ? innerZ : outerZ;
        return new Vector3(side * sideX, home.Y, z);
    }

    protected override void Start()
    {
        _home.Clear();
        if (game is null) return;
        foreach (var tin in game.sots) _home.Add(tin.Transform.Position);
    }

    protected override void Update()
    {
        if (game is null || _home.Count != game.sots.Count) return;
        int chosen = game.sotIndex;
        float weight = Math.Clamp(rate * Time.DeltaTime, 0f, 1f);
        for (int i = 0; i < game.sots.Count; i++)
        {
            if (i == chosen) continue;
            var target = chosen >= 0 && !game.isCompleted ? AsideOf(_home, i, chosen) : _home[i];
            var t = game.sots[i].Transform;
            if (t.Position != target) t.Position += (target - t.Position) * weight;
        }
    }
}
