using Engine.UI;
using Game.Core;

namespace Game.Rooms.Bounce;

/// <summary>The Play panel's lane buttons: a big arrow at each bottom corner, the keys that do the same under it, shown only while the room plays.</summary>
public sealed class BounceHud : MyBehaviour
{
    public static readonly Vector2 ButtonSize = new(190, 120);

    /// <summary>High enough above the bottom edge to stay clear of the advert banner.</summary>
    public const float ButtonLift = 104f;

    public BounceRoomController? room;
    public SceneObject? buttons;

    protected override void Update()
    {
        if (room is null || !room.IsAlive) return;
        // A hit or the last second ends the dodging: the buttons go at once, the result card comes a moment later.
        buttons.SetActiveIfChanged(room.GetState() == Core.RoomState.Play);
    }

    public static void Build(UiRect playPanel, BounceRoomController room)
    {
        var hud = playPanel.SceneObject.AddChild("Bounce Hud");
        hud.AddComponent<UiRect>().Stretch();
        var buttons = hud.AddChild("Lane Buttons");
        var rect = buttons.AddComponent<UiRect>().Stretch();
        LaneButton(rect, "Left Lane Button", "←", BounceTexts.LeftKeys, "LB", UiBuilder.BottomLeft, new Vector2(40, ButtonLift), room.PlayerToLeft);
        LaneButton(rect, "Right Lane Button", "→", BounceTexts.RightKeys, "RB", UiBuilder.BottomRight, new Vector2(-40, ButtonLift), room.PlayerToRight);
        hud.AddComponent<BounceHud>(h =>
        {
            h.room = room;
            h.buttons = buttons;
        });
    }

    private static void LaneButton(UiRect parent, string name, string arrow, string keys, string pad, Vector2 anchor, Vector2 position, Action onClick)
    {
        var button = UiBuilder.Button(parent, arrow, ButtonStyle.Secondary, onClick, anchor, position, ButtonSize, name);
        var caption = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        caption.FontSize = 64f;
        caption.MinFontSize = 40f;
        caption.Rect.Stretch(16, 30, 16, 2);
        var keyLabel = UiBuilder.Label(button, keys, UiTypeSizes.Small, UiColors.Ink.WithAlpha(0.75f), TextAlign.MiddleCenter, "Keys");
        keyLabel.Rect.Place(UiBuilder.Bottom, new Vector2(0, 8), new Vector2(ButtonSize.X - 20, 26));
        keyLabel.Wrap = false;

        // The keys written on the button name the pad's shoulder instead while the pad is in use.
        keyLabel.SceneObject.AddComponent<KeyBadge>(b =>
        {
            b.KeyText = keys;
            b.PadText = pad;
            b.Label = keyLabel;
        });
    }
}
