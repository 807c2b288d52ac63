using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the 3D view. Layout is authored at a reference resolution of 1280 × 720 and
/// scaled uniformly by min(width / 1280, height / 720), so the whole reference layout always fits the window and
/// wider or taller windows add room at the edges (elements anchored to an edge stay on it).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private static long _nextSequence;

    static Canvas() => StaticState.RegisterReset(() => _nextSequence = 0);

    /// <summary>Higher orders are drawn later (on top) and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// When true, any hit graphic of this canvas (panels, images) takes the pointer from the world below; when false,
    /// only its controls (buttons, sliders, scroll views, joysticks) do, and decoration lets presses through.
    /// </summary>
    public bool BlocksWorldInput { get; set; } = true;

    /// <summary>Order of creation: breaks ties between equal sort orders.</summary>
    internal long Sequence { get; private set; }

    /// <summary>Window pixels per reference unit for a window of the given size.</summary>
    public float PixelsPerUnit(int screenWidth, int screenHeight) => ScaleFor(screenWidth, screenHeight);

    public static float ScaleFor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        return MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
    }

    protected internal override void Awake()
    {
        Sequence = _nextSequence++;
        if (SceneObject.GetComponent<UiRect>() is null) SceneObject.AddComponent<UiRect>();
    }

    protected internal override void OnEnable() => UiSystem.Ensure().Register(this);

    protected internal override void OnDisable() => UiSystem.Current?.Unregister(this);
}
