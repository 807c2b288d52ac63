using Engine.UI;

namespace Game.Core.RoomUi;

/// <summary>Moves the notification into place as it shows and fades its backdrop with the message.</summary>
public sealed class NotificationView : MyBehaviour
{
    public GameNotification? notification;

    /// <summary>The rectangle that rises; its resting place is <see cref="restPosition"/>.</summary>
    public UiRect? root;

    public Vector2 restPosition;

    public Image? backdrop;

    public float backdropAlpha = UiColors.Panel.A;

    protected override void LateUpdate()
    {
        if (notification is null) return;
        float alpha = notification.Alpha;
        if (root is not null)
        {
            var position = restPosition + new Vector2(0f, notification.Offset - GameNotification.RisePixels);
            if (root.AnchoredPosition != position) root.AnchoredPosition = position;
        }

        if (backdrop is not null)
        {
            var color = backdrop.Color.WithAlpha(backdropAlpha * alpha);
            if (backdrop.Color != color) backdrop.Color = color;
        }
    }
}
