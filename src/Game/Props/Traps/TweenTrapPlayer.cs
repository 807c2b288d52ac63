using Engine.Tweens;
using Game.Core;

namespace Game.Props.Traps;

/// <summary>
/// Plays the tweens of its object one after another as a trap's motion (a rope's swing), then reports
/// <c>finished</c> and puts everything back at rest. Playing again restarts from the first tween.
/// </summary>
public sealed class TweenTrapPlayer : MyBehaviour
{
    public List<Tween> tweeners = new();

    public Routine? routine;

    private Action? _finished;

    // Counts sequences started, so a finished listener that plays again is not undone by the end of the old one.
    private int _generation;

    // The tween the running sequence is on.
    private int _current;

    // Only one sequence runs at a time (a new one stops the old), so one wait serves them all.
    private readonly SecondsWait _tweenWait = new();

    /// <summary>Takes every tween of the object, in the order they were added.</summary>
    public void Reset() => tweeners = SceneObject.GetComponents<Tween>();

    public void AddFinishedListener(Action callback) => _finished += callback;

    public void RemoveFinishedListener(Action callback) => _finished -= callback;

    /// <summary>True while a sequence runs.</summary>
    public bool IsPlaying => routine is { IsRunning: true };

    /// <summary>Stops what runs and starts the sequence from the first tween; an empty list finishes at once.</summary>
    public void Play()
    {
        StopAll();
        if (!IsActiveAndEnabled) return;
        _generation++;
        routine = StartRoutine(Sequence(_generation));
    }

    /// <summary>Stops the sequence; every tween goes back to its start and is switched off.</summary>
    public void StopAll()
    {
        if (routine is not null)
        {
            routine.Stop();
            routine = null;
        }

        // Backwards, so the pose left is the start of the first tween: the pose the sequence begins from.
        for (int i = tweeners.Count - 1; i >= 0; i--)
        {
            var tween = tweeners[i];
            if (tween is null || !tween.IsAlive) continue;
            tween.PlayForward();
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }

    /// <summary>
    /// Ends a running sequence early without raising finished and lets the object come to rest smoothly: while the
    /// first tween is still under way it plays back to its start; otherwise the tween under way (or, between two,
    /// the next one) plays on to its end and nothing after it starts.
    /// </summary>
    public void Settle()
    {
        if (!IsPlaying) return;
        routine!.Stop();
        routine = null;
        _generation++;
        int i = _current;
        if (i >= tweeners.Count || tweeners[i] is not { IsAlive: true } tween) return;
        if (tween.Enabled)
        {
            if (i == 0) tween.PlayReverse();
            return;
        }

        // The tween has just ended and the next one was about to take over.
        if (i + 1 < tweeners.Count && tweeners[i + 1] is { IsAlive: true } next)
        {
            next.PlayForward();
            next.ResetToBeginning();
        }
    }

    protected override void Awake() => StopAll();

    private IEnumerator<object?> Sequence(int generation)
    {
        for (int i = 0; i < tweeners.Count; i++)
        {
            var tween = tweeners[i];
            if (tween is null || !tween.IsAlive) continue;
            _current = i;
            tween.PlayForward();
            tween.ResetToBeginning();
            yield return _tweenWait.For(tween.Delay + tween.Duration);

            // Land on the end pose before the next tween takes over the same object.
            if (tween.Enabled)
            {
                tween.Sample(1f);
                tween.Enabled = false;
            }
        }

        _finished?.Invoke();
        if (generation == _generation) StopAll();
    }
}
