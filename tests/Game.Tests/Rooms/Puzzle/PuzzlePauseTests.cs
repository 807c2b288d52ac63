using Engine.Input;
using Engine.Rendering;
using Game.Rooms.Puzzle;

namespace Game.Tests.Rooms.Puzzle;

/// <summary>The stopped clock of a pause must not buy time to study the picture, on the board or on the wall.</summary>
public class PuzzlePauseTests
{
    [Fact]
    public void Pausing_hides_the_scrambled_board_and_resuming_shows_it_again()
    {
        using var f = new PuzzleRoomFixture().Start();
        var picture = f.Room.gridPuzzles!.SceneObject;
        Assert.True(picture.ActiveInHierarchy);

        f.H.TapKey(Key.Escape);
        f.H.Step();
        Assert.False(picture.ActiveInHierarchy);
        Assert.All(f.Cells, c => Assert.False(c.SceneObject.ActiveInHierarchy));

        f.H.TapKey(Key.Escape);
        Assert.True(picture.ActiveInHierarchy);
        var cell = f.Cells.First(c => !c.IsUpright());
        float before = cell.Angle;
        f.Tap(cell).Settle();
        Assert.NotEqual(before, cell.Angle);
    }

    /// <summary>Seeds whose picture is one of those the gallery hangs (11, 6), and one whose picture is not (5).</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(5)]
    public void No_painting_on_the_wall_shows_the_picture_being_solved(int seed)
    {
        using var f = new PuzzleRoomFixture(seed: seed);
        var solved = PuzzlePictures.Paint(f.Room.pictureNumber, 96).Pixels;
        var canvases = Engine.Core.SceneObject.FindAll<MeshRenderer>().Where(r => r.SceneObject.Name == "Canvas").ToList();
        Assert.NotEmpty(canvases);
        Assert.All(canvases, c => Assert.False(c.Material!.MainTexture!.Pixels.AsSpan().SequenceEqual(solved), $"a painting shows picture {f.Room.pictureNumber}"));
    }
}
