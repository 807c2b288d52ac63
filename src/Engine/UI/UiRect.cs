using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The layout rectangle of a UI element: anchors and pivot as fractions of the parent (0,0 bottom left, 1,1 top right),
/// a size added to the anchored span and an offset of the pivot, all in canvas units (reference pixels, y up).
/// Children follow their parent; the object's local scale (x, y) scales the element and its children about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the span between the anchors; the plain size when both anchors are equal.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offset of the pivot from the anchor point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Children are drawn and hit only inside this rectangle (scroll viewports, masks).</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Multiplies the alpha of every graphic of this element and its children (panel fades).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// The nearest ancestor's rectangle (plain grouping objects in between are passed through), or null when this
    /// element is a canvas or sits on nothing.
    /// </summary>
    public UiRect? ParentRect
    {
        get
        {
            if (SceneObject.GetComponent<Canvas>() is not null) return null;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<UiRect>() is { } r) return r;
            }

            return null;
        }
    }

    /// <summary>
    /// The pivot's position relative to the parent's pivot, in canvas units; setting it moves the element without
    /// touching its anchors (stacking layouts place children this way).
    /// </summary>
    public Vector2 LocalPosition
    {
        get => PivotPoint(out var parentPivot) + AnchoredPosition - parentPivot;
        set => AnchoredPosition = value + ParentPivotOffset();
    }

    /// <summary>The canvas this element belongs to (its own or the nearest ancestor's).</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Where the element is on the current window, in pixels (origin top left).</summary>
    public UiScreenRect ScreenRect => GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight).ScreenRect;

    /// <summary>The laid-out size in canvas units (without the scale of the object).</summary>
    public Vector2 Size => GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight).Size;

    /// <summary>Anchors, pivot, position and size in one call: a fixed-size element anchored at one point.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by margins (left, bottom, right, top) in canvas units.</summary>
    public UiRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Lays this element out for a window of the given size by walking up to its canvas.</summary>
    public UiFrame GetFrame(int screenWidth, int screenHeight)
    {
        var parent = ParentRect;
        if (parent is null)
        {
            var canvas = SceneObject.GetComponent<Canvas>() ?? Canvas;
            float ppu = canvas?.PixelsPerUnit(screenWidth, screenHeight) ?? 1f;
            var root = RootFrame(screenWidth, screenHeight, ppu);
            return SceneObject.GetComponent<Canvas>() is not null ? root : Layout(root);
        }

        return Layout(parent.GetFrame(screenWidth, screenHeight));
    }

    private Vector2 ParentPivotOffset()
    {
        var anchorRef = PivotPoint(out var parentPivot);
        return parentPivot - anchorRef;
    }

    /// <summary>The anchor reference point of this element's pivot inside its parent, and the parent's own pivot point.</summary>
    private Vector2 PivotPoint(out Vector2 parentPivot)
    {
        var parent = ParentRect;
        if (parent is null)
        {
            parentPivot = Vector2.Zero;
            return Vector2.Zero;
        }

        var pf = parent.GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight);
        parentPivot = pf.Min + pf.Size * parent.Pivot;
        var aMin = pf.Min + AnchorMin * pf.Size;
        var aMax = pf.Min + AnchorMax * pf.Size;
        return aMin + (aMax - aMin) * Pivot;
    }

    internal static UiFrame RootFrame(int screenWidth, int screenHeight, float ppu) =>
        new(Vector2.Zero, new Vector2(screenWidth / ppu, screenHeight / ppu), Vector2.Zero, Vector2.One, ppu, screenHeight);

    /// <summary>This element's frame inside an already laid-out parent frame.</summary>
    internal UiFrame Layout(in UiFrame parent)
    {
        var aMin = parent.Min + AnchorMin * parent.Size;
        var aMax = parent.Min + AnchorMax * parent.Size;
        var span = aMax - aMin;
        var size = span + SizeDelta;
        var pivotPos = aMin + span * Pivot + AnchoredPosition;
        var min = pivotPos - size * Pivot;
        var ls = Transform.LocalScale;
        var s = new Vector2(ls.X, ls.Y);
        var mapScale = parent.MapScale * s;
        var mapOffset = parent.MapOffset + parent.MapScale * (Vector2.One - s) * pivotPos;
        return new UiFrame(min, size, mapOffset, mapScale, parent.PixelsPerUnit, parent.ScreenHeight);
    }
}
