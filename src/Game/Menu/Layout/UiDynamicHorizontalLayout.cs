/*
 * Places the children one after another from the left margin, then sets the container's width from
 * where the row ends. Update compares only the child count, so a child that merely changes its
 * width needs a call to Relayout.
 */
using Engine.UI;
using Game.Core;

namespace Game.Menu.Layout;

/// <summary>Lines the active children of a container up left to right and widens it to hold them, with the left margin at both ends.</summary>
public sealed class UiDynamicHorizontalLayout : MyBehaviour
{
    private readonly List<UiRect> _children = new();
    private int _lastCount;

    public UiRect? contentRectTranform;
    public float paddingItems;
    public float left;

    public void Relayout()
    {
        if (contentRectTranform is null) return;
        DynamicChildren.Collect(contentRectTranform.Transform, _children);
        if (_children.Count == 0) return;
        float x = left;
        foreach (var rect in _children)
        {
            DynamicChildren.AnchorAtPivot(rect);
            float w = rect.Size.X;
            // The position is the child's middle, with the padding before it. With left 20,
            // padding 10 and two children 100 wide, they stand at 80 and 190, x ends at 240 and
            // the width becomes 260.
            rect.LocalPosition = new Vector2(x + w / 2f + paddingItems, 0);
            x = x + w + paddingItems;
        }

        var size = contentRectTranform.SizeDelta;
        contentRectTranform.SizeDelta = size with { X = MathF.Abs(x) + left };
        _lastCount = _children.Count;
    }

    protected override void Update()
    {
        if (contentRectTranform is null) return;
        DynamicChildren.Collect(contentRectTranform.Transform, _children);
        if (_children.Count != 0 && _children.Count != _lastCount) Relayout();
    }
}
