/*
 * Collects the container's active children and hands them to DynamicChildren for stacking,
 * ignoring the end position it returns. Update reacts to a changed child count alone.
 */
using Engine.UI;
using Game.Core;

namespace Game.Menu.Layout;

/// <summary>Stacks the active children of a container top to bottom, leaving the container's size alone.</summary>
public sealed class UiDynamicVerticalLayout : MyBehaviour
{
    private readonly List<UiRect> _children = new();
    private int _lastCount;

    public UiRect? contentRectTranform;
    public float paddingItems;
    public float bottom;
    public float up;

    public void Relayout()
    {
        if (contentRectTranform is null) return;
        DynamicChildren.Collect(contentRectTranform.Transform, _children);
        // An empty container leaves _lastCount as it was, so refilling it with the same number of
        // children triggers no relayout from Update.
        if (_children.Count == 0) return;
        DynamicChildren.StackDown(_children, up, paddingItems);
        _lastCount = _children.Count;
    }

    protected override void Update()
    {
        if (contentRectTranform is null) return;
        DynamicChildren.Collect(contentRectTranform.Transform, _children);
        if (_children.Count != 0 && _children.Count != _lastCount) Relayout();
    }
}
