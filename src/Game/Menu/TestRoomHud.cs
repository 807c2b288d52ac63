using Engine.Rendering;
using Game.Core;

namespace Game.Menu;

/// <summary>Screen drawing of the test room: one of every kind of overlay command, so the backend can be checked by eye.</summary>
public sealed class TestRoomHud : MyBehaviour, IOverlaySource
{
    /// <summary>Seconds for the ring to fill once.</summary>
    public float ringPeriod = 5f;

    public int OverlayOrder => 1;

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        float k = screenHeight / 720f;
        var navy = Color.Hex("#1E2240").WithAlpha(0.92f);
        var text = Color.Hex("#F4F6FF");

        // A radial fill, as countdowns and cooldowns use.
        var centre = new Vector2(screenWidth - 80f * k, 80f * k);
        float fill = Time.GameTime % ringPeriod / ringPeriod;
        list.Circle(centre, 52f * k, navy);
        list.Ring(centre, 34f * k, 46f * k, 0f, 360f, Color.Hex("#AEB4D6").WithAlpha(0.5f));
        list.Ring(centre, 34f * k, 46f * k, 0f, fill * 360f, Color.Hex("#3DDC97"));
        list.Circle(centre, 14f * k, Color.Hex("#FFC845"));

        // A clipped panel: the long line must stop at the panel's edge.
        var panelPos = new Vector2(24f, 150f) * k;
        var panelSize = new Vector2(220f, 120f) * k;
        list.Rect(panelPos, panelSize, navy, 18f * k);
        list.RectOutline(panelPos, panelSize, Color.Hex("#5AC8FA"), 3f * k, 18f * k);
        list.PushClip(panelPos + new Vector2(12f, 12f) * k, panelSize - new Vector2(24f, 24f) * k);
        list.Text("Clipped text that runs past the edge\nsecond line — вторая строка", panelPos + new Vector2(12f, 16f) * k, 22f * k, text);
        list.PopClip();

        // The checker picture whole, and its top-left quarter rotated; the dark cell marks the top-left corner.
        var checker = PlaceholderTextures.Checker();
        list.Image(checker, new Vector2(24f, 290f) * k, new Vector2(96f, 96f) * k, Color.White);
        list.Image(checker, new Vector2(140f, 290f) * k, new Vector2(96f, 96f) * k, Color.Hex("#FFC845"), new Vector4(0, 0, 0.5f, 0.5f), 15f);
        list.Line(new Vector2(24f, 400f) * k, new Vector2(236f, 400f) * k, 4f * k, Color.Hex("#FF5A5F"));
    }

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    protected override void OnDisable() => Host.CurrentOrNull?.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);
}
