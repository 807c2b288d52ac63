using Engine.UI;
using Game.Core;

namespace Game.Rooms.GlassBridge;

/// <summary>Raises the notification into place as it shows and fades its backdrop with the message.</summary>
public sealed class GlassNotificationView : MyBehaviour
{
    public GameNotification? notification;

    public UiRect? root;

    public Vector2 restPosition;

    public Image? backdrop;

    protected override void LateUpdate()
    {
        if (notification is null) return;
        if (root is not null) root.AnchoredPosition = restPosition + new Vector2(0f, notification.Offset - GameNotification.RisePixels);
        if (backdrop is not null) backdrop.Color = UiColors.Panel.WithAlpha(UiColors.Panel.A * notification.Alpha);
    }
}
