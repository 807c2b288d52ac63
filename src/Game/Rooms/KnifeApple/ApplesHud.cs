/*
 * Shows the apple count by polling: Build lays out a fixed row of icons once, and Update then
 * matches them by index to the volunteer's registered apples every frame. No damage event is used,
 * so the row follows whatever IsDead returns. The apples may be registered after Build, since the
 * list is read afresh each frame.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.KnifeApple;

/// <summary>The Play panel's apple count at the top left: one red apple per apple still up, a grey ring for each one split.</summary>
public sealed class ApplesHud : MyBehaviour
{
    public const float AppleSize = 34f;

    public static readonly Color Split = Color.Hex("#5A6080");

    public AppleHumanController? target;

    public List<Image> icons = new();

    protected override void Update()
    {
        // Without a live volunteer the icons keep their last look.
        if (target is null || !target.IsAlive) return;
        var apples = target.apples;
        for (int i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            // Icons beyond the registered apples are hidden: with 3 slots and 2 apples, the third
            // goes dark.
            bool shown = i < apples.Count;
            icon.SceneObject.SetActiveIfChanged(shown);
            if (!shown) continue;
            var color = apples[i].IsDead() ? Split : AppleBurstEffect.Peel;
            if (icon.Color != color) icon.Color = color;
        }
    }

    /// <summary>Builds the counter into the Play panel, one icon for each apple the volunteer can carry.</summary>
    public static ApplesHud Build(UiRect playPanel, AppleHumanController target)
    {
        // Sized for the larger of the two models' lists, so either gender fits; both must be
        // filled before this call. Two empty lists still give one slot, which Update hides.
        int slots = Math.Max(1, Math.Max(target.applesForMan.Count, target.applesForFemale.Count));
        var pill = UiBuilder.Panel(playPanel, "Apples Panel", UiBuilder.TopLeft, new Vector2(20, -14), new Vector2(236, 96));
        pill.RaycastTarget = false;
        var caption = UiBuilder.Label(pill, KnifeAppleTexts.ApplesLeft.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, "Apples Caption");
        caption.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(212, 24));
        caption.Wrap = false;
        caption.MinFontSize = UiTypeSizes.Minimum;
        var icons = new List<Image>(slots);
        var row = UiBuilder.Rect(pill, "Apples Row", UiBuilder.Bottom, new Vector2(0, 14), new Vector2(212, AppleSize));
        for (int i = 0; i < slots; i++)
        {
            // Centres the row on its slots, 42 units apart: three slots give -42, 0 and 42.
            float x = (i - (slots - 1) * 0.5f) * (AppleSize + 8f);
            var icon = UiBuilder.Image(row, "Apple " + (i + 1), AppleBurstEffect.Peel, UiBuilder.Center, new Vector2(x, 0), new Vector2(AppleSize, AppleSize), AppleSize * 0.5f);
            icon.RaycastTarget = false;
            var leaf = UiBuilder.Image(icon, "Leaf", UiColors.Primary, UiBuilder.Top, new Vector2(6, 2), new Vector2(12, 7), 3.5f);
            leaf.RaycastTarget = false;
            icons.Add(icon);
        }

        return pill.SceneObject.AddComponent<ApplesHud>(h =>
        {
            h.target = target;
            h.icons = icons;
        });
    }
}
