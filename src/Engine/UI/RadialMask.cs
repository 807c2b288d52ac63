using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A copy of a texture with the pixels outside a radial sweep made transparent, rebuilt only when the fill
/// changes by more than one step in 256 (radial fills of textured stars and icons).
/// </summary>
internal sealed class RadialMask(object owner)
{
    public object Owner { get; } = owner;

    private Texture2D? _source;

    private Texture2D? _masked;
    private int _sourceVersion = -1;
    private int _step = -1;
    private float _start;
    private bool _clockwise;

    public Texture2D Get(Texture2D source, float amount, float startDegrees, bool clockwise)
    {
        int step = (int)MathF.Round(amount * 256f);
        if (_masked is not null && ReferenceEquals(_source, source) && _sourceVersion == source.Version && _step == step && _start == startDegrees && _clockwise == clockwise)
        {
            return _masked;
        }

        if (_masked is null || _masked.Width != source.Width || _masked.Height != source.Height)
        {
            _masked = new Texture2D(source.Width, source.Height, source.Name + " (radial)") { Smooth = source.Smooth, Repeat = false };
        }

        _source = source;
        _sourceVersion = source.Version;
        _step = step;
        _start = startDegrees;
        _clockwise = clockwise;
        float sweep = step / 256f * 360f;
        var src = source.Pixels;
        var dst = _masked.Pixels;
        float cx = source.Width * 0.5f;
        float cy = source.Height * 0.5f;
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                // Angle clockwise from 12 o'clock, measured from the fill's own start.
                float angle = MathF.Atan2(x + 0.5f - cx, cy - (y + 0.5f)) * 180f / MathF.PI;
                float rel = clockwise ? angle - startDegrees : startDegrees - angle;
                rel = ((rel % 360f) + 360f) % 360f;
                int i = (y * source.Width + x) * 4;
                dst[i] = src[i];
                dst[i + 1] = src[i + 1];
                dst[i + 2] = src[i + 2];
                dst[i + 3] = rel < sweep ? src[i + 3] : (byte)0;
            }
        }

        _masked.Apply();
        return _masked;
    }
}
