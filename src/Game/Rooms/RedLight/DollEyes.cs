/*
 * Recolours the eye materials from the doll's isRedLight, once on Awake and again at each light
 * change BabyController announces, so nothing is polled per frame.
 */
using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.RedLight;

/// <summary>The doll's eyes: dark while she sings, glowing coral while she watches.</summary>
public sealed class DollEyes : MyBehaviour
{
    public static readonly Color Dark = Color.Hex("#1C1C28");
    public static readonly Color Glow = Color.Hex("#FF5A5F");

    public List<MeshRenderer> eyes = new();

    public BabyController? doll;

    public bool IsGlowing { get; private set; }

    /// <summary>
    /// Writes straight into each eye's material, so an eye must not share one with other parts;
    /// DollModelBuilder gives each its own.
    /// </summary>
    public void Refresh()
    {
        bool glow = doll is not null && doll.IsAlive && doll.isRedLight;
        IsGlowing = glow;
        for (int i = 0; i < eyes.Count; i++)
        {
            var material = eyes[i]?.Material;
            if (material is null) continue;
            material.Color = glow ? Glow : Dark;
            material.Emission = glow;
            material.EmissionColor = Glow;
        }
    }

    protected override void Awake()
    {
        BabyController.AddLightChangedListener(Refresh);
        Refresh();
    }

    protected override void OnDestroy() => BabyController.RemoveLightChangedListener(Refresh);
}
