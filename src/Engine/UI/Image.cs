using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A tinted rectangle or texture: rounded panels with an optional soft shadow, textures with a uv rectangle,
/// and partial fills (horizontal, vertical, radial) driven by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : UiGraphic
{
    private float _fillAmount = 1f;
    private RadialMask? _radialMask;

    /// <summary>Drawn stretched over the rectangle; null draws a plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>(u0, v0, u1, v1) of the texture to show; v = 0 is the top row.</summary>
    public Vector4 UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Corner radius in canvas units for untextured images (rounded panels and buttons).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws a soft drop shadow under the image.</summary>
    public bool Shadow { get; set; }

    /// <summary>An outline of this colour and <see cref="OutlineWidth"/> units, when its alpha is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Keeps the texture's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Share shown, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Edge or clock position the fill starts from; see <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    protected internal override void Emit(DrawList2D list, in UiFrame frame, float alpha)
    {
        var r = frame.ScreenRect;
        if (PreserveAspect && Texture is not null) r = Fit(r, Texture.Width / (float)Texture.Height);
        if (r.Width <= 0 || r.Height <= 0) return;
        float px = frame.PixelScale;
        float radius = MathF.Min(CornerRadius * px, MathF.Min(r.Width, r.Height) * 0.5f);
        var color = DrawColor(alpha);
        if (color.A <= 0.001f && OutlineColor.A <= 0f) return;
        if (Shadow && color.A > 0.01f) EmitShadow(list, r, radius, px, color.A);
        if (FillMethod != FillMethod.None && _fillAmount <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                EmitLinear(list, r, radius, color);
                break;
            case FillMethod.Radial360:
                EmitRadial(list, r, color);
                break;
            default:
                if (Texture is not null) list.Image(Texture, r.Position, r.Size, color, UvRect);
                else list.Rect(r.Position, r.Size, color, radius);
                break;
        }

        if (OutlineColor.A > 0f && FillMethod == FillMethod.None)
        {
            list.RectOutline(r.Position, r.Size, DrawColor(OutlineColor, alpha), MathF.Max(1f, OutlineWidth * px), radius);
        }
    }

    private void EmitLinear(DrawList2D list, UiScreenRect r, float radius, Color color)
    {
        float a = _fillAmount;
        var uv = UvRect;
        UiScreenRect part;
        Vector4 partUv;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * a;
            bool fromRight = FillOrigin == 1;
            part = new UiScreenRect(fromRight ? r.Right - w : r.X, r.Y, w, r.Height);
            float du = (uv.Z - uv.X) * a;
            partUv = fromRight ? uv with { X = uv.Z - du } : uv with { Z = uv.X + du };
        }
        else
        {
            float h = r.Height * a;
            bool fromTop = FillOrigin == 1;
            part = new UiScreenRect(r.X, fromTop ? r.Y : r.Bottom - h, r.Width, h);
            float dv = (uv.W - uv.Y) * a;
            partUv = fromTop ? uv with { W = uv.Y + dv } : uv with { Y = uv.W - dv };
        }

        if (Texture is not null) list.Image(Texture, part.Position, part.Size, color, partUv);
        else list.Rect(part.Position, part.Size, color, MathF.Min(radius, MathF.Min(part.Width, part.Height) * 0.5f));
    }

    private void EmitRadial(DrawList2D list, UiScreenRect r, Color color)
    {
        float start = (FillOrigin & 3) * 90f;
        if (Texture is null)
        {
            float sweep = 360f * _fillAmount;
            list.Ring(r.Center, 0f, MathF.Min(r.Width, r.Height) * 0.5f, FillClockwise ? start : start - sweep, sweep, color);
            return;
        }

        // Clones copy the field, so a mask made for another image is not reused.
        if (_radialMask is null || !ReferenceEquals(_radialMask.Owner, this)) _radialMask = new RadialMask(this);
        var masked = _radialMask.Get(Texture, _fillAmount, start, FillClockwise);
        list.Image(masked, r.Position, r.Size, color, UvRect);
    }

    private static void EmitShadow(DrawList2D list, UiScreenRect r, float radius, float px, float alpha)
    {
        // Three widening layers of faint black read as one soft shadow below the panel.
        float drop = 6f * px;
        for (int i = 0; i < 3; i++)
        {
            float grow = (2f + i * 4f) * px;
            var c = new Color(0.02f, 0.03f, 0.08f, alpha * (0.16f - i * 0.045f));
            list.Rect(new Vector2(r.X - grow, r.Y - grow + drop), new Vector2(r.Width + grow * 2, r.Height + grow * 2), c, radius + grow);
        }
    }

    private static UiScreenRect Fit(UiScreenRect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new UiScreenRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }

        float h = r.Width / aspect;
        return new UiScreenRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
