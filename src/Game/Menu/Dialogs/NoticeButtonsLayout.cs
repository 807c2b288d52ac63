using Engine.UI;
using Game.Core;

namespace Game.Menu.Dialogs;

/// <summary>Keeps the notice's buttons centred: the second one alone in the middle, or both side by side.</summary>
public sealed class NoticeButtonsLayout : MyBehaviour
{
    public SceneObject? first;
    public UiRect? second;
    public float halfGap = 120f;

    protected override void LateUpdate()
    {
        if (second is null) return;
        var p = second.AnchoredPosition;
        second.AnchoredPosition = new Vector2(first is not null && first.ActiveSelf ? halfGap : 0f, p.Y);
    }
}
