using Engine.Rendering;
using static Game.Props.Elevator.BuildingParts;

namespace Game.Rooms.Survival;

/// <summary>The tower block's materials: pale concrete, darker closed rooms, tiled halls, the roof's grey and the accents.</summary>
public sealed class SurvivalLook
{
    public const string Mint = "#3DDC97";
    public const string Coral = "#FF5A5F";
    public const string Gold = "#FFC845";
    public const string Sky = "#5AC8FA";
    public const string Navy = "#1E2240";
    public const string Lavender = "#B79CED";

    /// <summary>Each storey's accent, floor 1 first, so a glance tells the floors apart.</summary>
    public static readonly string[] FloorAccents = [Mint, Sky, Lavender, Gold, Coral, Navy];

    public Material Concrete { get; } = Paint("#C9CCD6", "Tower Concrete");
    public Material Slab { get; } = Paint("#8D93B0", "Tower Slab");
    public Material Closed { get; } = Paint("#7D849E", "Tower Closed Room");
    public Material Partition { get; } = Paint("#E9ECF4", "Tower Partition");
    public Material Window { get; } = Paint(Sky, "Tower Window");
    public Material Desk { get; } = Paint("#9A6B3F", "Tower Desk");
    public Material Plant { get; } = Paint("#2E9E6A", "Tower Plant");
    public Material Pot { get; } = Paint("#F4F6FF", "Tower Pot");
    public Material Ink { get; } = Paint("#1C1C28", "Tower Ink");
    public Material Steel { get; } = Paint("#AEB4D6", "Tower Steel");
    public Material Leaf { get; } = Paint(Sky, "Tower Door");
    public Material Hazard { get; } = new(Color.White, "Tower Hazard") { MainTexture = SurvivalTextures.Hazard() };
    public Material Helipad { get; } = new(Color.White, "Tower Helipad") { MainTexture = SurvivalTextures.Helipad() };
    public Material Beacon { get; } = Paint(Gold, "Tower Beacon", glow: true);

    /// <summary>Accent bands per storey.</summary>
    public Material[] Accents { get; } = FloorAccents.Select((hex, i) => Paint(hex, "Tower Accent " + (i + 1))).ToArray();

    /// <summary>Tiled floors of the halls and the lobby; the tiles are a metre across whatever the floor's size.</summary>
    public Material Tiles(Vector2 size) => new(Color.White, "Tower Tiles") { MainTexture = SurvivalTextures.Tiles(), TextureScale = size };

    public Material Roof(Vector2 size) => new(Color.White, "Tower Roof") { MainTexture = SurvivalTextures.RoofTiles(), TextureScale = size * 0.5f };
}
