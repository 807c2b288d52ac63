using Game.Core;

namespace Game.Rooms.GlassBridge;

/// <summary>
/// The bridge: every glass in order, grouped in pairs that form the blocks. Chooses the strong glass of each
/// pair when it is created, lights the strong ones for the hint and shatters them all at the time-out.
/// </summary>
public sealed class GlassesController : MyBehaviour
{
    public const float BreakAllInterval = 0.2f;

    static GlassesController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static GlassesController? instance;
#pragma warning restore CA2211

    /// <summary>All glasses; entries 2k and 2k+1 are the pair of block k.</summary>
    public List<GlassEntity> glassesEintities = new();

    /// <summary>The blocks, the one nearest the start first.</summary>
    public List<GlassesBlock> glassesBlocks = new();

    public bool IsBreakingAll { get; private set; }

    public GlassesBlock? GetBlock(int index) =>
        index >= 0 && index < glassesBlocks.Count ? glassesBlocks[index] : null;

    /// <summary>Makes one glass of every pair strong, each side with even odds; an unpaired last glass stays fragile.</summary>
    public void ChooseSafePanels()
    {
        for (int k = 0; k < glassesEintities.Count - 1; k += 2)
        {
            int r = Rng.Range(0, 2);
            glassesEintities[k].isSafe = r == 0;
            glassesEintities[k + 1].isSafe = r == 1;
        }
    }

    public void SetSafePanelsHighlighted(bool highlighted)
    {
        for (int i = 0; i < glassesEintities.Count; i++)
        {
            var glass = glassesEintities[i];
            if (SceneObject.Exists(glass) && glass.isSafe) glass.SetHighlighted(highlighted);
        }
    }

    public void BreakAllPanels() => StartRoutine(BreakAllPanelsRoutine());

    private IEnumerator<object?> BreakAllPanelsRoutine()
    {
        IsBreakingAll = true;
        for (int i = 0; i < glassesEintities.Count; i++)
        {
            var glass = glassesEintities[i];
            if (!SceneObject.Exists(glass)) continue;
            glass.Break();
            GlobalGameController.GetCurrentRoom<GlassesGameController>()?.OnPanelBroken(glass);
            yield return Wait.Seconds(BreakAllInterval);
        }

        IsBreakingAll = false;
    }

    protected override void Awake()
    {
        instance = this;
        ChooseSafePanels();
    }
}
