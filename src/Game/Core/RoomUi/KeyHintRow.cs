using Engine.Input;
using Engine.UI;

namespace Game.Core.RoomUi;

/// <summary>
/// The line of a Prepare panel that lists the room's keys: a key cap and what it does, side by side and centred,
/// naming the pad's buttons instead once the pad is in use.
/// </summary>
public sealed class KeyHintRow : MyBehaviour
{
    public const float CapHeight = 30f;
    public const float CapToAction = 10f;
    public const float Between = 30f;

    public readonly List<(KeyHint Hint, UiRect Cap, Label Key, Label Action)> items = new();

    private bool? _laidForPad;

    /// <summary>Whether the row names the pad's buttons now.</summary>
    public bool ShowsPad => Input.Gamepad.Connected && Input.LastDevice == InputDevice.Gamepad;

    protected override void Update()
    {
        bool pad = ShowsPad;
        if (_laidForPad != pad) Layout(pad);
    }

    /// <summary>Writes the keys (or the pad's buttons) and places the items, centred on the row.</summary>
    public void Layout(bool pad)
    {
        _laidForPad = pad;
        var measurer = Host.Current.TextMeasurer;
        float total = 0f;
        var widths = new (float Cap, float Action)[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            var (hint, _, key, action) = items[i];
            key.Text = (pad ? hint.Pad : hint.Key).Current;
            action.Text = hint.Action.Current;
            float cap = MathF.Max(CapHeight, measurer.Measure(key.Text, key.FontSize).X + 18f);
            float act = measurer.Measure(action.Text, action.FontSize).X + 4f;
            widths[i] = (cap, act);
            total += cap + CapToAction + act + (i > 0 ? Between : 0f);
        }

        float x = -total * 0.5f;
        for (int i = 0; i < items.Count; i++)
        {
            var (_, cap, _, action) = items[i];
            cap.Place(UiBuilder.Center, new Vector2(x + widths[i].Cap * 0.5f, 0), new Vector2(widths[i].Cap, CapHeight));
            x += widths[i].Cap + CapToAction;
            action.Rect.Place(UiBuilder.Center, new Vector2(x + widths[i].Action * 0.5f, 0), new Vector2(widths[i].Action, CapHeight + 4));
            x += widths[i].Action + Between;
        }
    }
}
