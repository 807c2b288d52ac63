using Engine.Input;
using Engine.Rendering;
using Game.Character.Input;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.Honeycomb;

/// <summary>
/// The honeycomb room without a mouse: ← → (the pad's shoulders or D-pad, or a flick of the stick) ring a tin and
/// Space or Enter (the pad's RT or A) takes it; then the arrows or the left stick move the needle and holding Space
/// or Enter cuts, as a held finger would. The mouse or a finger takes over again as soon as it moves.
/// </summary>
public sealed class HoneycombKeys : MyBehaviour, IOverlaySource
{
    /// <summary>How fast the arrows or a stick held all the way move the needle, in screen heights per second.</summary>
    public const float NeedleSpeed = 0.3f;

    /// <summary>A stick pushed this far sideways rings the next tin; it must come back before it rings another.</summary>
    public const float StickFlick = 0.6f;

    private static readonly Color _ring = Color.Hex("#FFC845");
    private static readonly Color _edge = Color.Hex("#141831").WithAlpha(0.9f);

    private bool _sawStart;
    private bool _stickFlicked;

    public SotsGameController? game;

    /// <summary>The tin in the ring, or -1 before an arrow was pressed.</summary>
    public int RingedTin { get; private set; } = -1;

    public int OverlayOrder => 4;

    protected override void Update()
    {
        var g = game;
        if (g is null || !g.isStarted || g.isFailed || g.isCompleted || RoomPause.IsPaused) return;

        // The Enter or Space that pressed Start is not also the first press on the table.
        if (!_sawStart)
        {
            _sawStart = true;
            return;
        }

        if (Input.MouseDelta != Vector2.Zero || Input.TouchCount > 0) g.keyPointer = null;
        if (g.shapeIndex < 0) ChooseTin(g);
        else if (g.isCarving) MoveNeedle(g);
    }

    private void ChooseTin(SotsGameController g)
    {
        int step = (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0);
        float x = Input.Gamepad.LeftStick.X;
        if (MathF.Abs(x) < StickFlick * 0.5f) _stickFlicked = false;
        else if (MathF.Abs(x) >= StickFlick && !_stickFlicked)
        {
            _stickFlicked = true;
            step += MathF.Sign(x);
        }

        int count = g.sots.Count;
        if (count == 0) return;
        if (step != 0) RingedTin = RingedTin < 0 ? (step > 0 ? 0 : count - 1) : ((RingedTin + step) % count + count) % count;
        if (!CutKeyDown()) return;
        if (RingedTin < 0) RingedTin = 0;
        else
        {
            g.ChooseSot(g.sots[RingedTin]);

            // The needle comes up in the middle of the cookie, not wherever the idle mouse happens to be.
            if (g.targetPosSot is not null && g.SceneCamera is { } camera)
            {
                var c = camera.WorldToScreenPoint(g.targetPosSot.Position, Input.ScreenWidth, Input.ScreenHeight);
                g.keyPointer = new Vector2(c.X, c.Y);
            }
        }
    }

    private static void MoveNeedle(SotsGameController g)
    {
        var d = Input.Gamepad.LeftStick;
        d.X += (Input.GetKey(Key.Right) ? 1 : 0) - (Input.GetKey(Key.Left) ? 1 : 0);
        d.Y += (Input.GetKey(Key.Up) ? 1 : 0) - (Input.GetKey(Key.Down) ? 1 : 0);
        bool cutting = Input.GetKey(Key.Space) || Input.GetKey(Key.Enter);
        if (d == Vector2.Zero && !cutting) return;
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);

        float w = Input.ScreenWidth, h = Input.ScreenHeight;
        var from = g.keyPointer ?? g.iglaIcon?.ScreenPosition ?? new Vector2(w, h) * 0.5f;
        var delta = new Vector2(d.X, -d.Y) * NeedleSpeed * h * Time.UnscaledDeltaTime;
        var at = new Vector2(Math.Clamp(from.X + delta.X, 0f, w), Math.Clamp(from.Y + delta.Y, 0f, h));
        g.keyPointer = at;
        if (g.iglaIcon is not null) g.iglaIcon.ScreenPosition = at;
        if (cutting) g.OnTouch(new Touch(0, TouchPhase.Moved, at, at - from), TouchEvent.Moved);
    }

    private static bool CutKeyDown() => Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter);

    /// <summary>A gold ring round the tin the arrows chose, until it is taken.</summary>
    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        var g = game;
        if (g?.SceneCamera is not { } camera || RingedTin < 0 || RingedTin >= g.sots.Count || g.shapeIndex >= 0 || RoomPause.IsPaused) return;
        var at = g.sots[RingedTin].Transform.Position;
        var centre = camera.WorldToScreenPoint(at, screenWidth, screenHeight);
        var side = camera.WorldToScreenPoint(at + new Vector3(HoneycombScene.TinRadius * 1.15f, 0, 0), screenWidth, screenHeight);
        float radius = MathF.Max(20f, MathF.Abs(side.X - centre.X));
        var c = new Vector2(centre.X, centre.Y);
        float scale = screenHeight / 720f;
        list.Ring(c, radius - 1f * scale, radius + 7f * scale, 0f, 360f, _edge);
        list.Ring(c, radius + 1f * scale, radius + 5f * scale, 0f, 360f, _ring);
    }

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    protected override void OnDisable() => Host.Current.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);
}
