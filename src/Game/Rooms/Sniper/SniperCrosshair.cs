using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.Sniper;

/// <summary>
/// The scope drawn over the view: the edges of the picture darkened like a lens, and a reticle (ring, crossed
/// lines with ticks, a dot) where the player last aimed. The reticle burns coral while the player may fire and
/// stays pale while the doll sings; every shot kicks the ring open for a moment.
/// </summary>
public sealed class SniperCrosshair : MyBehaviour, IOverlaySource
{
    public static readonly Color Live = Color.Hex("#FF5A5F");
    public static readonly Color Safe = Color.Hex("#F4F6FF");
    public static readonly Color Shade = Color.Hex("#1C1C28");

    public const float KickSeconds = 0.22f;

    private static Texture2D? _vignette;
    private float _kick;

    /// <summary>Where the reticle's centre is, in window pixels from the top left.</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>True while a shot now would be allowed (red light): the reticle is coral.</summary>
    public bool live;

    /// <summary>Radius of the ring at the reference height of 720 pixels.</summary>
    public float radius = 46f;

    public int OverlayOrder => 5;

    /// <summary>A shot was fired through the reticle.</summary>
    public void Kick() => _kick = 1f;

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        if (!IsActiveAndEnabled) return;
        list.Image(Vignette, Vector2.Zero, new Vector2(screenWidth, screenHeight), Color.White);

        float scale = screenHeight / 720f;
        var c = ScreenPosition;
        var ink = live ? Live : Safe;
        float r = radius * scale * (1f + 0.22f * _kick);
        float w = 2.5f * scale;
        var shadow = Shade.WithAlpha(0.55f);

        list.Ring(c, r - w - scale, r + w + scale, 0f, 360f, shadow);
        list.Ring(c, r - w * 0.5f, r + w * 0.5f, 0f, 360f, ink);

        // Lines run from just outside the dot to beyond the ring, each with two ticks, so the centre stays clear.
        float inner = 9f * scale;
        float outer = r + 16f * scale;
        Span<Vector2> directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
        foreach (var d in directions)
        {
            var across = new Vector2(-d.Y, d.X);
            list.Line(c + d * inner, c + d * outer, w + 2f * scale, shadow);
            list.Line(c + d * inner, c + d * outer, w, ink);
            for (int t = 1; t <= 2; t++)
            {
                var at = c + d * (inner + t * (r - inner) / 3f);
                list.Line(at - across * 5f * scale, at + across * 5f * scale, 1.8f * scale, ink.WithAlpha(0.85f));
            }
        }

        list.Circle(c, 4.2f * scale, shadow);
        list.Circle(c, 2.8f * scale, live ? Live : Safe);
    }

    protected override void Update() => _kick = MathF.Max(0f, _kick - Time.DeltaTime / KickSeconds);

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    protected override void OnDisable() => Host.Current.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);

    /// <summary>Clear in the middle, darkening toward the edges and most in the corners, as through a lens.</summary>
    private static Texture2D Vignette => _vignette ??= MakeVignette(160, 90);

    private static Texture2D MakeVignette(int width, int height)
    {
        var t = new Texture2D(width, height, "sniper-vignette") { Repeat = false };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width * 2f - 1f;
                float v = (y + 0.5f) / height * 2f - 1f;
                float d = MathF.Sqrt(u * u + v * v);
                float k = Math.Clamp((d - 0.55f) / 0.8f, 0f, 1f);
                t.SetPixel(x, y, Shade.WithAlpha(0.78f * k * k * (3f - 2f * k)));
            }
        }

        t.Apply();
        return t;
    }
}
