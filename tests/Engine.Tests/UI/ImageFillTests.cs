/*
 * Checks what images, panels and raw images put into the draw list. Bar builds a 200 × 100 image
 * with a given fill, and the tests pick out draw commands by kind and compare their geometry, uv
 * or colour. An image without a texture is drawn as a rectangle or a ring sector, one with a
 * texture as an image command, so the texture chosen decides which path is tested.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// The caller owns the fixture that comes back with the image and must dispose of it.
    /// </summary>
    private static (UiFixture F, Image Image) Bar(FillMethod method, int origin, float amount, Texture2D? texture = null)
    {
        var f = new UiFixture();
        var img = UiBuilder.Image(f.Canvas, "bar", Color.White, UiBuilder.TopLeft, Vector2.Zero, new Vector2(200, 100));
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        img.Texture = texture;
        return (f, img);
    }

    // Expected drawn rectangle x, y, w, h and uv for a 200 × 100 image at the top left.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, new float[] { 0, 0, 50, 100 }, new float[] { 0, 0, 0.25f, 1 })]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, new float[] { 150, 0, 50, 100 }, new float[] { 0.75f, 0, 1, 1 })]
    [InlineData(FillMethod.Vertical, 0, 0.3f, new float[] { 0, 70, 200, 30 }, new float[] { 0, 0.7f, 1, 1 })]
    [InlineData(FillMethod.Vertical, 1, 0.3f, new float[] { 0, 0, 200, 30 }, new float[] { 0, 0, 1, 0.3f })]
    [InlineData(FillMethod.None, 0, 0.3f, new float[] { 0, 0, 200, 100 }, new float[] { 0, 0, 1, 1 })]
    public void Linear_fills_crop_the_rectangle_and_the_texture_from_their_origin(FillMethod method, int origin, float amount, float[] rect, float[] uv)
    {
        // Origin 0 is the left or the bottom edge, 1 the right or the top. A vertical fill of 0.3
        // from the bottom keeps the lowest 30 of 100 pixels, so it starts at y 70 and its uv at
        // 0.7, cropping the texture instead of squeezing it.
        var (f, _) = Bar(method, origin, amount, UiTextures.Disc);
        using var __ = f;
        var cmd = Assert.Single(f.Draw(), c => c.Kind == DrawKind2D.Image);
        // Fractions such as 0.3 are not exact in floats, so the numbers are compared with a small
        // tolerance.
        var near = new FloatNear(0.01f);
        Assert.Equal(rect, new[] { cmd.Position.X, cmd.Position.Y, cmd.Size.X, cmd.Size.Y }, near);
        Assert.Equal(uv, new[] { cmd.Uv.X, cmd.Uv.Y, cmd.Uv.Z, cmd.Uv.W }, near);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(3f, 1)]
    public void Fill_amount_is_clamped_and_an_empty_fill_draws_nothing(float amount, int expectedRects)
    {
        // Without a texture a linear fill is one plain rectangle. An amount of -1 is clamped to 0
        // and draws none; 3 is clamped to 1 and draws one.
        var (f, img) = Bar(FillMethod.Horizontal, 0, amount);
        using var _ = f;
        Assert.InRange(img.FillAmount, 0f, 1f);
        Assert.Equal(expectedRects, f.Draw().Count(c => c.Kind == DrawKind2D.Rect));
    }

    [Theory]
    [InlineData(0, true, 0.25f, 0f, 90f)]
    [InlineData(3, true, 0.5f, 270f, 180f)]
    [InlineData(0, false, 0.25f, -90f, 90f)]
    public void A_plain_radial_fill_draws_a_sector_from_its_clock_position(int origin, bool clockwise, float amount, float start, float sweep)
    {
        var (f, img) = Bar(FillMethod.Radial360, origin, amount);
        using var _ = f;
        img.FillClockwise = clockwise;
        // For a sector the command carries the start angle in Rotation and the sweep in Thickness,
        // both in degrees. Each origin step adds 90, so origin 3 starts at 270. Counter-clockwise,
        // a quarter starts at -90 and sweeps forward to 0, which keeps the sweep positive.
        var ring = Assert.Single(f.Draw(), c => c.Kind == DrawKind2D.Ring);
        Assert.Equal(start, ring.Rotation, 3);
        Assert.Equal(sweep, ring.Thickness, 3);
        // The sector is centred in the 200 × 100 box, and its size of 50 is half the shorter side.
        Assert.Equal(new Vector2(100, 50), ring.Position);
        Assert.Equal(50f, ring.Size.Y);
    }

    [Fact]
    public void A_textured_radial_fill_hides_the_pixels_past_the_sweep()
    {
        var tex = new Texture2D(16, 16);
        // Filled with opaque white, so a transparent pixel in the result can only come from the
        // mask.
        tex.Fill(Color.White);
        tex.Apply();
        var (f, _) = Bar(FillMethod.Radial360, 0, 0.25f, tex);
        using var __ = f;
        var masked = Assert.Single(f.Draw(), c => c.Kind == DrawKind2D.Image).Texture!;
        Assert.NotSame(tex, masked);
        // The middle is at 8, and a quarter sweep keeps the part with x above and y below it.
        // Pixel (12, 3) lies inside; (3, 3) and (12, 12) lie outside.
        Assert.Equal(1f, masked.GetPixel(12, 3).A);
        Assert.Equal(0f, masked.GetPixel(3, 3).A);
        Assert.Equal(0f, masked.GetPixel(12, 12).A);
        // The mask goes into a separate texture, so the source, which other images may share,
        // stays whole.
        Assert.Equal(1f, tex.GetPixel(3, 3).A);
    }

    [Fact]
    public void Panels_draw_a_shadow_under_a_rounded_rectangle_and_alpha_multiplies_down_the_tree()
    {
        using var f = new UiFixture();
        var panel = UiBuilder.Panel(f.Canvas, "p", UiBuilder.Center, Vector2.Zero, new Vector2(400, 300));
        var rects = f.Draw().Where(c => c.Kind == DrawKind2D.Rect).ToList();
        Assert.Equal(4, rects.Count);
        // The first three rectangles are the faint layers of the shadow; the panel itself comes
        // fourth, on top of them.
        Assert.All(rects.Take(3), r => Assert.True(r.Color.A < 0.2f));
        Assert.Equal(18f, rects[3].CornerRadius);
        Assert.Equal(0.92f, rects[3].Color.A, 2);

        panel.Rect.Alpha = 0.5f;
        // The panel's own 0.92 is multiplied by the 0.5 of its rectangle, which gives 0.46.
        Assert.Equal(0.46f, f.Draw().Where(c => c.Kind == DrawKind2D.Rect).Last().Color.A, 2);
    }

    [Fact]
    public void A_turned_raw_image_draws_its_crop_turned_about_the_centre_of_its_unmoved_rectangle()
    {
        using var f = new UiFixture();
        var obj = f.Canvas.SceneObject.AddChild("tile");
        // The canvas has y up, so -50 from the top left is 50 pixels down on the screen.
        obj.AddComponent<UiRect>().Place(UiBuilder.TopLeft, new Vector2(100, -50), new Vector2(160, 160));
        var raw = obj.AddComponent<RawImage>(r =>
        {
            r.Texture = UiTextures.Disc;
            // The four numbers are the left, top, right and bottom of the crop, here the right
            // half of the upper half.
            r.UvRect = new Vector4(0.5f, 0f, 1f, 0.5f);
            r.Rotation = 90f;
        });

        var cmd = Assert.Single(f.Draw(), c => c.Kind == DrawKind2D.Image);
        Assert.Equal(new Vector2(100, 50), cmd.Position);
        Assert.Equal(new Vector2(160, 160), cmd.Size);
        Assert.Equal(new Vector4(0.5f, 0f, 1f, 0.5f), cmd.Uv);
        // Counter-clockwise on the y-up canvas is clockwise-negative on the y-down screen.
        Assert.Equal(-90f, cmd.Rotation);
        // Turning changes only the drawing; the layout rectangle keeps its size.
        Assert.Equal(new Vector2(160, 160), raw.Rect.Size);
    }
}
