/*
 * Guards the puzzle's artwork: the pictures must load by name, differ clearly from one another,
 * and contain no tile that looks nearly the same after a quarter, half or three-quarter turn. Both
 * kinds of likeness are measured by MeanDifference, which compares two equal squares pixel by
 * pixel; 0 means identical.
 */
using Engine.Rendering;
using Engine.Testing;
using Game.Core;
using Game.Props;
using Game.Rooms.Puzzle;

namespace Game.Tests.Rooms.Puzzle;

public class PuzzlePicturesTests
{
    /// <summary>
    /// Side of the reduced pictures used for the tile check, which reads every pixel three times
    /// over.
    /// </summary>
    private const int Small = 120;

    public static TheoryData<int> Numbers => new(Enumerable.Range(1, PuzzlePictures.Count));

    [Fact]
    public void The_thirteen_pictures_load_by_name_from_the_textures_folder_and_no_two_are_alike()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry());
        // The textures can be found by name only after registration.
        GameAssets.RegisterAll(h.Host.Resources);
        var pictures = Enumerable.Range(1, PuzzlePictures.Count)
            .Select(n => h.Host.Resources.LoadTexture("Textures/puzzle" + n)!)
            .ToList();

        Assert.All(pictures, p => Assert.Equal((PuzzlePictures.Size, PuzzlePictures.Size), (p.Width, p.Height)));
        Assert.Null(h.Host.Resources.LoadTexture("Textures/puzzle14"));
        for (int a = 0; a < pictures.Count; a++)
        {
            // Starting b at a + 1 compares each pair once and no picture with itself. Zero
            // quarters means neither is turned.
            for (int b = a + 1; b < pictures.Count; b++) Assert.True(MeanDifference(pictures[a], 0, 0, pictures[b], 0, 0, PuzzlePictures.Size, 0) > 0.08f, $"puzzle{a + 1} and puzzle{b + 1} look alike");
        }
    }

    /// <summary>A tile that looks the same turned (plain sky, a lone disc) could never be told upright, and the puzzle could not be solved by eye.</summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_tile_of_every_picture_looks_different_turned_any_way(int number)
    {
        var picture = PuzzlePictures.Paint(number, Small);
        // Whole-number division: a side that Columns does not divide would leave edge pixels
        // unchecked.
        int cell = Small / PuzzleBoardBuilder.Columns;
        var alike = new List<string>();
        for (int row = 0; row < PuzzleBoardBuilder.Columns; row++)
        {
            for (int col = 0; col < PuzzleBoardBuilder.Columns; col++)
            {
                for (int quarter = 1; quarter < 4; quarter++)
                {
                    float d = MeanDifference(picture, col * cell, row * cell, picture, col * cell, row * cell, cell, quarter);
                    // Failures are collected instead of asserted here, so one run names all the
                    // tiles that need repainting.
                    if (d < 0.035f) alike.Add($"tile {row + 1}-{col + 1} turned {quarter * 90}: {d:0.000}");
                }
            }
        }

        Assert.Empty(alike);
    }

    /// <summary>Mean per-channel difference between a square of one picture and a square of another turned by quarter turns.</summary>
    private static float MeanDifference(Texture2D a, int ax, int ay, Texture2D b, int bx, int by, int size, int quarters)
    {
        double sum = 0;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Maps a pixel to its place in the turned square. With size 40, (0, 0) goes to
                // (39, 0) after one quarter, (39, 39) after two and (0, 39) after three. The mask
                // keeps the turn within 0 to 3.
                var (tx, ty) = (quarters & 3) switch
                {
                    1 => (size - 1 - y, x),
                    2 => (size - 1 - x, size - 1 - y),
                    3 => (y, size - 1 - x),
                    _ => (x, y),
                };
                var p = a.GetPixel(ax + x, ay + y);
                var q = b.GetPixel(bx + tx, by + ty);
                sum += MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B);
            }
        }

        // Divides by pixels times three colour channels, so the thresholds hold for any square
        // size; alpha is not compared.
        return (float)(sum / (size * size * 3));
    }
}
