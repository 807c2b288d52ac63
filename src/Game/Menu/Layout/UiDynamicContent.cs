/*
 * Collects its active children, stacks them through DynamicChildren and sizes the content from
 * where the stack ends. Update relayouts only when the number of children changes; after a mere
 * change of size, call Relayout.
 */
using Engine.UI;
using Game.Core;

namespace Game.Menu.Layout;

/// <summary>Stacks its own active children top to bottom and makes the content rectangle tall enough to hold them.</summary>
public sealed class UiDynamicContent : MyBehaviour
{
    private readonly List<UiRect> _children = new();
    private int _lastCount;

    public UiRect? contentRectTranform;
    public float paddingItems;
    public float bottom;
    public float up;

    public void Relayout()
    {
        DynamicChildren.Collect(CachedTransform(), _children);
        if (_children.Count == 0) return;
        float y = DynamicChildren.StackDown(_children, up, paddingItems);
        if (contentRectTranform is not null)
        {
            var size = contentRectTranform.SizeDelta;
            // With up 10, padding 5 and two children 100 high, y ends at -220, so the height is
            // 220 plus bottom.
            contentRectTranform.SizeDelta = size with { Y = MathF.Abs(y) + bottom };
        }

        _lastCount = _children.Count;
    }

    protected override void Update()
    {
        DynamicChildren.Collect(CachedTransform(), _children);
        if (_children.Count != 0 && _children.Count != _lastCount) Relayout();
    }
}
