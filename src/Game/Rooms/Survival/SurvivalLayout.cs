namespace Game.Rooms.Survival;

/// <summary>
/// Where the tower block's parts stand, in metres. The lift shaft is at the origin with its doors facing south (-z),
/// toward the camera. Storeys are three metres apart; floor 6 is the open roof. The way: the lobby on floor 1, the
/// lift, the roof hall, west through the first door past a blade, north past the turnstile, through the double door,
/// past the second blade to the helipad.
/// </summary>
public static class SurvivalLayout
{
    public const int Storeys = 6;
    public const int RoofStorey = Storeys - 1;
    public const float Storey = 3f;
    public const float SlabThickness = 0.2f;
    public const float Wall = 0.2f;
    public const float RoofWallHeight = 2.2f;
    public const float ParapetHeight = 1f;
    public const float DoorHeight = 2.2f;

    /// <summary>The building's outline on the ground.</summary>
    public const float West = -9f, East = 4.7f, South = -9f, North = 13f;

    /// <summary>The lift shaft's inside; its walls stand around it.</summary>
    public const float ShaftHalfWidth = 1.5f, ShaftDepth = 3f;

    /// <summary>The halls in front of the lift on floors 2 to 6 reach this far south and this far either side.</summary>
    public const float HallSouth = -3.8f, HallHalfWidth = 3f;

    /// <summary>The lobby's inside on floor 1.</summary>
    public const float LobbyHalfWidth = 4.5f, LobbySouth = -8.8f;

    /// <summary>The roof's way: the west passage runs along the south, the north passage up the west side.</summary>
    public const float PassageNorthEdge = -0.2f, PassageWestEdge = -8.6f, NorthPassageEastEdge = -5f, WayNorthEnd = 12.6f;

    public const float RoofY = RoofStorey * Storey;

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, -11.5f);

    public static readonly Vector3 LobbyTurnstile = new(0f, 0f, -4.9f);

    /// <summary>The lobby's double door in the south front, from its west jamb to its east jamb.</summary>
    public static readonly Vector3 EntranceWest = new(-1.1f, 0f, LobbySouth - Wall * 0.5f);
    public static readonly Vector3 EntranceEast = new(1.1f, 0f, LobbySouth - Wall * 0.5f);

    /// <summary>
    /// Door 1 in the roof hall's west wall: hinged at the north jamb, the leaf reaching south, so open it lies along the
    /// passage's far side and never stands between the camera and the player.
    /// </summary>
    public static readonly Vector3 RoofDoorHinge = new(-3f, RoofY, -1.35f);
    public const float RoofDoorWidth = 1.3f;

    public static readonly Vector3 FirstBlade = new(-5f, RoofY, (HallSouth + PassageNorthEdge) * 0.5f);

    public static readonly float NorthPassageX = (PassageWestEdge + NorthPassageEastEdge) * 0.5f;

    public static readonly Vector3 RoofTurnstile = new(NorthPassageX, RoofY, 2f);

    /// <summary>The double door across the north passage.</summary>
    public const float CrossWallZ = 5f;
    public static readonly Vector3 CrossDoorWest = new(NorthPassageX - 1f, RoofY, CrossWallZ);
    public static readonly Vector3 CrossDoorEast = new(NorthPassageX + 1f, RoofY, CrossWallZ);

    public static readonly Vector3 SecondBlade = new(NorthPassageX, RoofY, 8.1f);

    public static readonly Vector3 Helipad = new(NorthPassageX, RoofY, 11.1f);

    /// <summary>The height of a storey's floor (0-based).</summary>
    public static float FloorY(int storey) => storey * Storey;
}
