/*
 * Turns the engine's lifecycle callbacks into text entries of the form "label.event", added in the
 * order they arrive, so a test can compare the list with an expected sequence. Recorders given the
 * same list interleave their entries, and distinct labels tell them apart.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call it gets into a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> journal = new();
    public string label = "r";
    public Action<Recorder>? onUpdate;

    protected internal override void Awake() => journal.Add($"{label}.awake");

    protected internal override void OnEnable() => journal.Add($"{label}.enable");

    protected internal override void OnDisable() => journal.Add($"{label}.disable");

    protected internal override void Start() => journal.Add($"{label}.start");

    protected internal override void Update()
    {
        journal.Add($"{label}.update");
        // Runs after the entry is written, so whatever the callback triggers is journaled after
        // this update.
        onUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => journal.Add($"{label}.late");

    protected internal override void FixedUpdate() => journal.Add($"{label}.fixed");

    protected internal override void OnDestroy() => journal.Add($"{label}.destroy");
}
