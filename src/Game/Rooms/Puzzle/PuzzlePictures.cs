using Engine.Assets;
using Engine.Rendering;
using Game.Props;

namespace Game.Rooms.Puzzle;

/// <summary>
/// The thirteen puzzle pictures, registered as textures "puzzle1" … "puzzle13" of the textures folder. Each is
/// painted the first time it is loaded, so a visit to the room paints only the one picture it shows.
/// </summary>
public static class PuzzlePictures
{
    public const int Count = 13;

    /// <summary>Divisible by 3 and by 4, so the cells of either grid cut the picture on whole pixels.</summary>
    public const int Size = 480;

    public const string NameFormat = "puzzle{0}";

    private static readonly Func<PicturePainter, PicturePainter>[] _paintings =
    [
        OutdoorPictures.MountainLake,
        FriendlyPictures.Girl,
        OutdoorPictures.SailingBoat,
        FriendlyPictures.House,
        OutdoorPictures.Lighthouse,
        OutdoorPictures.Balloons,
        AdventurePictures.Rocket,
        FriendlyPictures.Cat,
        AdventurePictures.Reef,
        AdventurePictures.Car,
        OutdoorPictures.Castle,
        FriendlyPictures.Sunflower,
        FriendlyPictures.Snowman,
    ];

    /// <summary>The resource name of picture <paramref name="number"/> (1 to 13).</summary>
    public static string NameOf(int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, NameFormat, number);

    public static void Register(ResourceRegistry registry)
    {
        for (int n = 1; n <= Count; n++)
        {
            int number = n;
            registry.RegisterTexture(ResourceCategory.Textures.PathOf(NameOf(number)), () => Paint(number));
        }
    }

    /// <summary>Paints picture <paramref name="number"/> (1 to 13) afresh.</summary>
    public static Texture2D Paint(int number, int size = Size)
    {
        if (number < 1 || number > Count) throw new ArgumentOutOfRangeException(nameof(number), number, "Puzzle pictures are numbered 1 to 13.");
        return _paintings[number - 1](new PicturePainter(size)).ToTexture(NameOf(number));
    }
}
