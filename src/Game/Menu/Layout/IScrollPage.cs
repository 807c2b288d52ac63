using Engine.UI;

namespace Game.Menu.Layout;

/// <summary>A page of a centring carousel: where it is, its rectangle, its per-frame step and the scale it grows to.</summary>
public interface IScrollPage
{
    Transform GetTransform();

    UiRect GetRectTransform();

    void UpdatePage();

    void SetTargetScale(float x, float y, float z);
}
