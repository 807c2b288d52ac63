/*
 * Runs the flash and the shake from one clock, _age, which is negative while idle. Play sets it to
 * zero, LateUpdate advances it and moves the camera, and EmitOverlay reads it to fade the red
 * rectangle.
 */
using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.Honeycomb;

/// <summary>What the player feels of the shot: a red flash over the view and a short shake of the camera.</summary>
public sealed class ShotFeedback : MyBehaviour, IOverlaySource
{
    private static readonly Color _flash = Color.Hex("#FF5A5F");
    private float _age = -1f;
    private Vector3 _cameraRest;

    public Camera? shakeCamera;

    public float flashSeconds = 0.7f;

    public float shakeSeconds = 0.3f;

    public float shakeAmount = 0.06f;

    public int OverlayOrder => 8;

    public bool IsPlaying => _age >= 0f;

    public void Play()
    {
        // The rest position is taken only when idle: a second Play during a shake would otherwise
        // store a displaced camera as its rest.
        if (shakeCamera is not null && !IsPlaying) _cameraRest = shakeCamera.Transform.LocalPosition;
        _age = 0f;
    }

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        if (!IsPlaying) return;
        // Fades in a straight line from 0.6: with the default 0.7 seconds, an age of 0.35 gives
        // 0.3.
        float alpha = 0.6f * MathF.Max(0f, 1f - _age / flashSeconds);
        list.Rect(Vector2.Zero, new Vector2(screenWidth, screenHeight), _flash.WithAlpha(alpha));
    }

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    protected override void OnDisable() => Host.Current.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);

    protected override void LateUpdate()
    {
        // A paused room holds the flash and the camera where they are.
        float dt = Time.DeltaTime;
        if (!IsPlaying || dt <= 0f) return;
        _age += dt;
        if (shakeCamera is not null)
        {
            bool shaking = _age < shakeSeconds;
            float fade = shaking ? 1f - _age / shakeSeconds : 0f;
            var offset = shaking ? new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0f) * shakeAmount * fade : Vector3.Zero;
            // Once the shake is over the offset is zero, so the camera is back at rest before the
            // clock stops.
            shakeCamera.Transform.LocalPosition = _cameraRest + offset;
        }

        if (_age >= MathF.Max(flashSeconds, shakeSeconds)) _age = -1f;
    }
}
