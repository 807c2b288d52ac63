using Engine.Input;
using Engine.Rendering;
using Game.Core;

namespace Game.Character.Appearance;

/// <summary>
/// The line-up's camera and captions: the whole line-up at first; Right and Left step a close-up along the
/// columns, Up goes back to the whole line-up. Each column's caption is drawn under its pair.
/// </summary>
public sealed class LineupViewer : MyBehaviour, IOverlaySource
{
    public List<LineupColumn> columns = new();

    public Vector3 widePosition;

    public Vector3 wideTarget;

    /// <summary>The column in close-up, or -1 for the whole line-up.</summary>
    public int focused = -1;

    private Engine.Rendering.Camera? _camera;

    public int OverlayOrder => 0;

    protected override void Awake()
    {
        _camera = CachedObject().GetComponent<Engine.Rendering.Camera>();
        Place();
    }

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    protected override void OnDisable() => Host.CurrentOrNull?.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);

    protected override void Update()
    {
        if (columns.Count == 0) return;
        int before = focused;
        if (Engine.Input.Input.GetKeyDown(Key.Right)) focused = focused < 0 ? 0 : (focused + 1) % columns.Count;
        if (Engine.Input.Input.GetKeyDown(Key.Left)) focused = focused < 0 ? columns.Count - 1 : (focused + columns.Count - 1) % columns.Count;
        if (Engine.Input.Input.GetKeyDown(Key.Up)) focused = -1;
        if (focused != before) Place();
    }

    /// <summary>Puts the camera on the whole line-up or in front of the focused column.</summary>
    public void Place()
    {
        var t = CachedTransform();
        if (focused >= 0 && focused < columns.Count)
        {
            var focus = columns[focused].focus;
            t.Position = focus + new Vector3(0f, 0.12f, -columns[focused].closeDistance);
            t.LookAt(focus);
            return;
        }

        t.Position = widePosition;
        t.LookAt(wideTarget);
    }

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        if (_camera is null || !_camera.IsAlive) return;
        float scale = screenHeight / 720f;
        float size = (focused < 0 ? 15f : 28f) * scale;
        var measurer = Host.Current.TextMeasurer;
        for (int i = 0; i < columns.Count; i++)
        {
            // The caption hangs at belt height, between the two of the pair.
            var at = _camera.WorldToScreenPoint(columns[i].focus - new Vector3(0f, columns[i].captionDrop, 0f), screenWidth, screenHeight);
            if (at.Z <= 0f) continue;
            string text = columns[i].caption;
            var measured = measurer.Measure(text, size);
            var topLeft = new Vector2(at.X, at.Y) - measured * 0.5f;
            var pad = new Vector2(8f, 4f) * scale;
            list.Rect(topLeft - pad, measured + pad * 2f, Color.Hex("#1E2240").WithAlpha(0.85f), 8f * scale);
            list.Text(text, topLeft, size, Color.Hex("#F4F6FF"));
        }
    }
}
