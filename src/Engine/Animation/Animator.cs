using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an animator controller on the bones (named descendants) of its object: parameters, states with their
/// clips, transitions with cross-fades, and animation events delivered to the components beside it.
/// It evaluates in the late step, after every per-frame step has written its parameters, on scaled frame time.
/// A disabled animator holds its last pose.
/// </summary>
public sealed class Animator : Component
{
    private const float EntryWindow = 1e-5f;
    private AnimatorParameters? _parameters;
    private AnimationEventDispatcher _events = new();
    private BoneTable? _bones;
    private PoseBuffer? _pose;
    private PoseBuffer? _fadeFrom;
    private PoseBuffer? _output;
    private AnimatorState? _state;
    private float _time;
    private bool _entered;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>The definition to run; setting it re-declares its parameters and restarts from its default state.</summary>
    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies frame time for everything the animator plays.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsInTransition => _fadeDuration > 0f;

    public string? CurrentStateName => _state?.Name;

    public AnimatorStateInfo GetCurrentStateInfo()
    {
        EnsureState();
        if (_state is null) return new AnimatorStateInfo(string.Empty, 0f, 0f, false);
        float length = _state.Clip.Length;
        return new AnimatorStateInfo(_state.Name, _time / length, length, _state.Clip.IsLooping);
    }

    public bool HasState(string name) => Controller?.GetState(name) is not null;

    public void SetFloat(string name, float value) => Params.Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Params.GetFloat(name);

    public void SetInteger(string name, int value) => Params.Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => Params.GetInteger(name);

    public void SetBool(string name, bool value) => Params.Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Params.GetBool(name);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or until reset.</summary>
    public void SetTrigger(string name) => Params.Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Params.Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>True while the trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => Params.TryGetType(name, out var t) && t == AnimatorParameterType.Trigger && Params.GetBool(name);

    public bool HasParameter(string name) => Params.Has(name);

    /// <summary>Switches to a state at once, at a fraction of its clip (0 = the start).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = FindState(stateName);
        if (s is null) return;
        Enter(s, normalizedTime * s.Clip.Length);
        _fadeDuration = 0f;
    }

    /// <summary>Moves to a state, blending from the pose the bones show now over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        var s = FindState(stateName);
        if (s is null) return;
        StartFade(s, seconds);
    }

    /// <summary>
    /// Forgets the bones and their bind poses; they are found again (and their current poses taken as bind poses)
    /// on the next evaluation. For models whose bones were replaced or re-posed by other code.
    /// </summary>
    public void Rebind()
    {
        _bones = null;
        _pose = _fadeFrom = _output = null;
    }

    /// <summary>Advances by a number of seconds at once: transitions, events, pose. The late step calls it with the frame time.</summary>
    public void Evaluate(float deltaTime)
    {
        EnsureState();
        if (_state is null) return;
        float dt = deltaTime * Speed;
        if (_entered)
        {
            // Entering fires the events at the entry time itself, not those before it.
            FireEvents(_state, _time - EntryWindow, _time);
            _entered = false;
        }
        else if (dt != 0f)
        {
            float before = _time;
            _time += dt * _state.EffectiveSpeed(Params);
            FireEvents(_state, before, _time);
            if (IsInTransition) _fadeElapsed += dt;
        }

        if (!IsInTransition) CheckTransitions();
        WritePose();
    }

    protected internal override void Awake()
    {
        // A clone must not share its template's parameter values, bones or cached event receivers.
        _parameters = _parameters is null ? null : new AnimatorParameters(_parameters);
        _events = new AnimationEventDispatcher();
        _state = null;
        _fadeDuration = 0f;
        Rebind();
        EnsureState();
    }

    protected internal override void LateUpdate() => Evaluate(Time.DeltaTime);

    private AnimatorParameters Params
    {
        get
        {
            if (_parameters is null || !ReferenceEquals(_parameters.Controller, Controller))
            {
                var p = _parameters is null ? new AnimatorParameters() : new AnimatorParameters(_parameters);
                p.Controller = Controller;
                p.OwnerName = owner?.Name ?? "?";
                if (Controller is not null)
                {
                    foreach (var decl in Controller.Parameters) p.Declare(decl);
                }

                _parameters = p;
                _state = null;
            }

            return _parameters;
        }
    }

    private void EnsureState()
    {
        _ = Params;
        if (_state is not null || Controller?.DefaultState is not { } first) return;
        var s = Controller.GetState(first);
        if (s is not null) Enter(s, 0f);
    }

    private AnimatorState? FindState(string name)
    {
        _ = Params;
        var s = Controller?.GetState(name);
        if (s is null) Log.Warning($"Animator on '{owner?.Name}': no state named '{name}'.");
        return s;
    }

    private void Enter(AnimatorState s, float time)
    {
        _state = s;
        _time = time;
        _entered = true;
    }

    private void StartFade(AnimatorState s, float seconds)
    {
        EnsureBuffers();
        _fadeFrom!.CaptureCurrent();
        Enter(s, 0f);
        _fadeElapsed = 0f;
        _fadeDuration = MathF.Max(0f, seconds);
    }

    private void CheckTransitions()
    {
        var p = Params;
        float normalized = _time / _state!.Clip.Length;
        // Indexed loops: a foreach over the read-only lists would box an enumerator for every animator every frame.
        var any = Controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.Destination == _state.Name) continue;
            if (t.CanTake(p, normalized) && Take(t)) return;
        }

        var own = _state.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i].CanTake(p, normalized) && Take(own[i])) return;
        }
    }

    private bool Take(AnimatorTransition t)
    {
        var destination = FindState(t.Destination);
        if (destination is null) return false;
        t.ConsumeTriggers(Params);
        StartFade(destination, t.Duration);
        FireEvents(destination, -EntryWindow, 0f);
        _entered = false;
        return true;
    }

    /// <summary>Fires the events of the state's clip whose times lie in (from, to] of state time, looping as the clip does.</summary>
    private void FireEvents(AnimatorState s, float from, float to)
    {
        var clip = s.Clip;
        if (clip.Events.Count == 0 || to < from) return;
        float length = clip.Length;
        if (!clip.IsLooping)
        {
            for (int i = 0; i < clip.Events.Count; i++)
            {
                var e = clip.Events[i];
                if (e.Time > from && e.Time <= to && e.Time <= length) Dispatch(e, s);
            }

            return;
        }

        int firstCycle = (int)MathF.Floor(from / length);
        int lastCycle = (int)MathF.Floor(to / length);
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (int i = 0; i < clip.Events.Count; i++)
            {
                var e = clip.Events[i];
                float at = cycle * length + e.Time;
                if (at > from && at <= to) Dispatch(e, s);
            }
        }
    }

    private void Dispatch(AnimationEvent e, AnimatorState from)
    {
        // A receiver may change state; events of the state that is no longer playing stop there.
        if (!ReferenceEquals(_state, from) || owner is null) return;
        _events.Dispatch(owner, this, e);
    }

    private void EnsureBuffers()
    {
        if (_bones is not null) return;
        _bones = new BoneTable(Transform);
        _pose = new PoseBuffer(_bones);
        _fadeFrom = new PoseBuffer(_bones);
        _output = new PoseBuffer(_bones);
    }

    private void WritePose()
    {
        if (_state is null) return;
        EnsureBuffers();
        _pose!.ResetToBind();
        _state.Clip.Sample(_state.Clip.ClipTime(_time), Params, _pose);
        if (!IsInTransition)
        {
            _pose.WriteToBones();
            return;
        }

        float w = _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
        _output!.BlendOf(_fadeFrom!, _pose, w);
        _output.WriteToBones();
        if (w >= 1f) _fadeDuration = 0f;
    }
}
