using Game.Core;
using Game.Persistence;

namespace Game.Menu.NewYear;

/// <summary>
/// The New Year fir tree on the menu stage: a tenth of its size per New Year level, full size from level 10.
/// Sized once, when the menu scene is made; a level won in the maze shows on the next menu visit.
/// </summary>
public sealed class ChristmasTreeController : MyBehaviour
{
    public const float GrowthPerLevel = 0.1f;

    static ChristmasTreeController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static ChristmasTreeController? instance;
#pragma warning restore CA2211

    /// <summary>The tree's object; its scale as placed is the fully grown size (never zero).</summary>
    public Transform? tree;

    /// <summary>The grown size, taken from the tree when this component is created.</summary>
    public Vector3 fullScale = Vector3.One;

    public void ApplyGrowth()
    {
        if (tree is null) return;
        float growth = Math.Clamp(ProgressController.Instance().GetNewYearInfo()._completedLvl * GrowthPerLevel, 0f, 1f);
        tree.LocalScale = fullScale * growth;
    }

    /// <summary>How grown the tree is now, from 0 to 1: its scale against the full one.</summary>
    public float GetGrowth()
    {
        float full = fullScale.Length();
        return tree is null || full <= 0f ? 0f : tree.LocalScale.Length() / full;
    }

    // A float a hair under 1 would keep a level-10 tree from ever counting as grown.
    public bool IsGrown() => GetGrowth() >= 1f - 1e-5f;

    protected override void Awake()
    {
        instance = this;
        if (tree is not null) fullScale = tree.LocalScale;
        ApplyGrowth();
    }
}
