using Engine.UI;

namespace Game.Menu.Layout;

/// <summary>The active direct children of a container with a rectangle, in child order, as the dynamic layouts stack them.</summary>
internal static class DynamicChildren
{
    /// <summary>
    /// Anchors a child at its container's pivot, so the place a layout gives it stays put when the container
    /// is resized around that pivot.
    /// </summary>
    public static void AnchorAtPivot(UiRect child)
    {
        if (child.ParentRect is not { } parent) return;
        if (child.AnchorMin == parent.Pivot && child.AnchorMax == parent.Pivot) return;
        var size = child.Size;
        child.AnchorMin = child.AnchorMax = parent.Pivot;
        child.SizeDelta = size;
    }

    public static void Collect(Transform container, List<UiRect> into)
    {
        into.Clear();
        foreach (var child in container.Children)
        {
            var obj = child.SceneObject;
            if (!obj.ActiveSelf || !obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<UiRect>() is { } rect) into.Add(rect);
        }
    }

    /// <summary>Stacks the children downwards from -<paramref name="up"/>; returns the y below the last one.</summary>
    public static float StackDown(List<UiRect> children, float up, float padding)
    {
        float y = -up;
        foreach (var rect in children)
        {
            AnchorAtPivot(rect);
            float h = rect.Size.Y;
            rect.LocalPosition = new Vector2(0, y - h / 2f - padding);
            y = y - h - padding;
        }

        return y;
    }
}
