/*
 * Walks a canvas's object tree depth first, each object before its children and siblings in list
 * order, so later objects cover earlier ones. Emit draws along that walk; Raycast repeats it
 * without drawing and lets each later match replace the last, which leaves the topmost one. Both
 * start from the same root frame and narrow a clip rectangle on the way down, so layout or clip
 * changes in one walk belong in the other too, or presses stop matching the picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Walks a canvas's tree in drawing order: to emit its drawing, or to find the topmost graphic under a point.</summary>
internal static class UiTraversal
{
    /// <summary>The control the focus ring is drawn under, just before the control itself, so its badges stay on top.</summary>
    private static SceneObject? _ringTarget;

    public static void Emit(Canvas canvas, DrawList2D list, int width, int height, SceneObject? ringTarget = null)
    {
        _ringTarget = ringTarget;
        var root = canvas.SceneObject;
        var frame = UiRect.RootFrame(width, height, canvas.PixelsPerUnit(width, height));
        var clip = new UiScreenRect(0, 0, width, height);
        EmitObject(root, frame, list, 1f, clip, isRoot: true);
    }

    private static void EmitObject(SceneObject obj, UiFrame parentFrame, DrawList2D list, float alpha, UiScreenRect clip, bool isRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        var rect = obj.GetComponent<UiRect>();

        // A plain grouping object without a rectangle passes its parent's frame on to its children.
        var frame = isRoot || rect is null ? parentFrame : rect.Layout(parentFrame);
        // Alpha multiplies down the tree: a 0.5 panel inside a 0.5 parent draws at 0.25. Once the
        // product is practically zero the whole branch is skipped.
        alpha *= rect?.Alpha ?? 1f;
        if (alpha <= 0.001f) return;
        if (ReferenceEquals(obj, _ringTarget)) FocusRing.Emit(obj, frame, list);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiGraphic g && g.IsActiveAndEnabled) g.Emit(list, frame, alpha);
        }

        var children = obj.Transform.Children;
        if (children.Count == 0) return;
        bool clipped = rect is { ClipChildren: true } && !isRoot;
        if (clipped)
        {
            // The object's own graphics are already drawn, so its rectangle clips only its
            // descendants.
            clip = clip.Intersect(frame.ScreenRect);
            // An empty overlap leaves before PushClip, which keeps pushes and pops paired.
            if (clip.Width <= 0 || clip.Height <= 0) return;
            list.PushClip(clip.Position, clip.Size);
        }

        for (int i = 0; i < children.Count; i++) EmitObject(children[i].SceneObject, frame, list, alpha, clip, false);
        if (clipped) list.PopClip();
    }

    /// <summary>The last-drawn raycast target under the point in this canvas, or null.</summary>
    public static SceneObject? Raycast(Canvas canvas, Vector2 point, int width, int height)
    {
        var frame = UiRect.RootFrame(width, height, canvas.PixelsPerUnit(width, height));
        SceneObject? hit = null;
        RaycastObject(canvas.SceneObject, frame, point, new UiScreenRect(0, 0, width, height), true, ref hit);
        return hit;
    }

    private static void RaycastObject(SceneObject obj, UiFrame parentFrame, Vector2 point, UiScreenRect clip, bool isRoot, ref SceneObject? hit)
    {
        if (!obj.ActiveInHierarchy) return;
        var rect = obj.GetComponent<UiRect>();
        if (rect is { Alpha: <= 0.001f }) return;
        var frame = isRoot || rect is null ? parentFrame : rect.Layout(parentFrame);
        var screen = frame.ScreenRect;
        // The clip here comes from the ancestors only. An object without a rectangle cannot be hit
        // itself, but its children still can.
        if (rect is not null && clip.Contains(point) && screen.Contains(point))
        {
            var comps = obj.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is UiGraphic { RaycastTarget: true } g && g.IsActiveAndEnabled)
                {
                    // One raycast graphic is enough for this object; a child or later sibling
                    // visited afterwards may still overwrite the hit.
                    hit = obj;
                    break;
                }
            }
        }

        var children = obj.Transform.Children;
        if (rect is { ClipChildren: true } && !isRoot)
        {
            clip = clip.Intersect(screen);
            // Descendants cannot be hit outside the clip, but a hit already recorded stands.
            if (!clip.Contains(point)) return;
        }

        for (int i = 0; i < children.Count; i++) RaycastObject(children[i].SceneObject, frame, point, clip, false, ref hit);
    }
}
