using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Base of the property tweens: after <see cref="Delay"/> seconds it moves its value from the start to the end
/// over <see cref="Duration"/> seconds along an easing (or a curve), then stops, loops or turns back.
/// An enabled tween plays; a finished one-shot tween disables itself and raises <see cref="OnFinished"/>.
/// </summary>
public abstract class Tween : Component
{
    // Frame times summed in floats fall a hair short of the exact end; this keeps "after its duration" on the frame it means.
    private const float Epsilon = 1e-5f;
    private float _factor;
    private float _direction = 1f;
    private float _delayLeft;
    private bool _started;

    /// <summary>Seconds to wait after (re)starting before the value begins to move.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds from start to end; 0 jumps straight to the end.</summary>
    public float Duration { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>When set, replaces <see cref="Ease"/>: the curve is read at the progress in [0, 1].</summary>
    public AnimationCurve? Curve { get; set; }

    public LoopMode LoopMode { get; set; } = LoopMode.Once;

    /// <summary>Runs on real time, so it keeps moving while a room slows or stops the time scale.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Raw progress in [0, 1] before easing; 0 is the start value, 1 the end value.</summary>
    public float Factor => _factor;

    /// <summary>True while playing toward the end value, false while playing back toward the start.</summary>
    public bool IsForward => _direction > 0f;

    /// <summary>Raised when a one-shot tween reaches its end (the start, when playing in reverse).</summary>
    public event Action<Tween>? OnFinished;

    /// <summary>Plays toward the end value from the current progress (enables the tween).</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays back toward the start value from the current progress (enables the tween).</summary>
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        Enabled = true;
    }

    /// <summary>Puts the value back at the start of the current direction; the delay applies again on the next play.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = _direction < 0f ? 1f : 0f;
        Sample(_factor);
    }

    /// <summary>Applies the value at a raw progress without changing the play state.</summary>
    public void Sample(float factor)
    {
        float t = Math.Clamp(factor, 0f, 1f);
        OnApply(Curve is null ? Easing.Evaluate(Ease, t) : Curve.Evaluate(t));
    }

    /// <summary>Stops without moving the value; the same as disabling the tween.</summary>
    public void Stop() => Enabled = false;

    /// <summary>Mixes two values so that 0 gives exactly the start and 1 exactly the end (no float residue).</summary>
    protected static float Mix(float from, float to, float t) => from * (1f - t) + to * t;

    protected static Vector3 Mix(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

    /// <summary>Writes the value for an eased progress (0 start, 1 end; may overshoot).</summary>
    protected abstract void OnApply(float eased);

    protected internal override void Update()
    {
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Advance(dt);
    }

    private void Advance(float dt)
    {
        if (!_started)
        {
            _started = true;
            _delayLeft = Delay;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > Epsilon) return;
            dt = MathF.Max(0f, -_delayLeft);
            _delayLeft = 0f;
        }

        float step = Duration > 0f ? dt / Duration : float.PositiveInfinity;
        _factor += step * _direction;
        switch (LoopMode)
        {
            case LoopMode.Loop:
                if (float.IsInfinity(_factor)) _factor = _direction > 0f ? 1f : 0f;
                else if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor -= MathF.Floor(_factor);
                break;
            case LoopMode.PingPong:
                if (float.IsInfinity(_factor)) _factor = _direction > 0f ? 1f : 0f;
                if (_factor > 1f)
                {
                    _factor = 2f - _factor;
                    _direction = -_direction;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    _direction = -_direction;
                }

                _factor = Math.Clamp(_factor, 0f, 1f);
                break;
            default:
                if ((_direction > 0f && _factor >= 1f - Epsilon) || (_direction < 0f && _factor <= Epsilon))
                {
                    _factor = _direction > 0f ? 1f : 0f;
                    Sample(_factor);
                    Enabled = false;
                    OnFinished?.Invoke(this);
                    return;
                }

                break;
        }

        Sample(_factor);
    }
}
