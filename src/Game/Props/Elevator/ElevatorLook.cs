/*
 * Creates the materials for one elevator when it is constructed, so the builder makes a single
 * instance and passes it to each landing and the cabin, whose boxes then share materials. The
 * per-floor arrays take their pictures from ElevatorTextures, which caches them by floor number,
 * so further elevators add materials but reuse textures.
 */
using Engine.Rendering;
using static Game.Props.Elevator.BuildingParts;

namespace Game.Props.Elevator;

/// <summary>The elevator's materials: concrete shaft, navy frames, steel leaves, an indigo cabin, and the buttons dark or lit.</summary>
public sealed class ElevatorLook
{
    public Material Shaft { get; } = Paint("#C9CCD6", "Elevator Shaft");
    public Material Frame { get; } = Paint("#1E2240", "Elevator Frame");
    public Material Leaf { get; } = Paint("#DCE1EC", "Elevator Leaf");
    public Material Seam { get; } = Paint("#5C6380", "Elevator Seam");
    public Material Cabin { get; } = Paint("#3B4CCA", "Elevator Cabin");
    public Material CabinFloor { get; } = Paint("#AEB4D6", "Elevator Cabin Floor");
    public Material Trim { get; } = Paint("#3DDC97", "Elevator Trim", glow: true);
    public Material Panel { get; } = Paint("#8D93B0", "Elevator Panel");

    /// <summary>One display picture per floor.</summary>
    public Material[] Digits { get; } = Pictures(f => new Material(Color.White, "Elevator Digit " + f) { MainTexture = ElevatorTextures.Digit(f), Unlit = true });

    /// <summary>
    /// Shares its texture with the lit set; ElevatorButtonLights swaps between the two by
    /// reference, so both must keep the same floor order.
    /// </summary>
    public Material[] DarkButtons { get; } = Pictures(f => new Material(Color.White, "Elevator Button " + f) { MainTexture = ElevatorTextures.Button(f) });

    /// <summary>A requested floor's button glows gold.</summary>
    public Material[] LitButtons { get; } = Pictures(f => new Material(Color.Hex("#FFC845"), "Elevator Button Lit " + f)
    {
        MainTexture = ElevatorTextures.Button(f),
        Emission = true,
        EmissionColor = Color.Hex("#FFC845") * 0.55f,
    });

    private static Material[] Pictures(Func<int, Material> make)
    {
        var materials = new Material[evelator_controll.FloorCount];
        // Slots count from 0 but floor numbers from 1: slot 0 holds the picture numbered 1.
        for (int i = 0; i < materials.Length; i++) materials[i] = make(i + 1);
        return materials;
    }
}
