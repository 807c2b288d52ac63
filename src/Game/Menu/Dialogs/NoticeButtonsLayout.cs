using Engine.UI;
using Game.Core;

namespace Game.Menu.Dialogs;

/// <summary>Keeps the notice's buttons on its right: the second one alone in the middle, or below the first.</summary>
public sealed class NoticeButtonsLayout : MyBehaviour
{
    public SceneObject? first;
    public UiRect? second;
    public float margin = 12f;

    protected override void LateUpdate()
    {
        if (second is null) return;
        bool both = first is not null && first.ActiveSelf;
        var anchor = both ? new Vector2(1f, 0f) : new Vector2(1f, 0.5f);
        second.AnchorMin = second.AnchorMax = second.Pivot = anchor;
        second.AnchoredPosition = new Vector2(second.AnchoredPosition.X, both ? margin : 0f);
    }
}
