/*
 * Keeps every parameter as a type and a float, whatever its kind, so bools and triggers are stored
 * as 0 or non-zero. Declare seeds values from the controller's definitions, Set changes them after
 * a type check, and the getters convert the float on the way out.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The live parameter values of one animator. Unknown names read as 0 or false; writing an unknown name
/// creates it (with a warning when the controller does not declare it, since that is usually a typo).
/// </summary>
internal sealed class AnimatorParameters : IAnimatorParameters
{
    private readonly Dictionary<string, (AnimatorParameterType Type, float Value)> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public AnimatorParameters()
    {
    }

    /// <summary>
    /// Copies the values into a separate dictionary, so later writes to either set don't reach the
    /// other; warned names start empty.
    /// </summary>
    public AnimatorParameters(AnimatorParameters source)
    {
        Controller = source.Controller;
        OwnerName = source.OwnerName;
        foreach (var kv in source._values) _values[kv.Key] = kv.Value;
    }

    public AnimatorController? Controller { get; set; }

    public string OwnerName { get; set; } = "?";

    public void Declare(AnimatorParameter p)
    {
        // An existing value and type win: a parameter at 3 stays 3 when declared again with
        // default 1.
        if (!_values.ContainsKey(p.Name)) _values[p.Name] = (p.Type, p.DefaultValue);
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public bool TryGetType(string name, out AnimatorParameterType type)
    {
        bool found = _values.TryGetValue(name, out var slot);
        // For an unknown name this is the enum's zero value, Float, so check the result first.
        type = slot.Type;
        return found;
    }

    public float GetFloat(string name) => _values.TryGetValue(name, out var s) ? s.Value : 0f;

    public bool GetBool(string name) => _values.TryGetValue(name, out var s) && s.Value != 0f;

    public int GetInteger(string name) => _values.TryGetValue(name, out var s) ? (int)s.Value : 0;

    public void Set(string name, AnimatorParameterType type, float value)
    {
        if (_values.TryGetValue(name, out var slot))
        {
            if (!Compatible(slot.Type, type))
            {
                WarnOnce(name, $"Animator on '{OwnerName}': parameter '{name}' is a {slot.Type}, not a {type}.");
                return;
            }

            // Keeps the stored type: writing 2.7 as a float to an Int leaves it Int, and
            // GetInteger then gives 2.
            _values[name] = (slot.Type, value);
            return;
        }

        if (Controller is not null) WarnOnce(name, $"Animator on '{OwnerName}': parameter '{name}' does not exist in its controller.");
        _values[name] = (type, value);
    }

    /// <summary>
    /// Float and Int accept each other's writes; Bool and Trigger accept only their own kind.
    /// </summary>
    private static bool Compatible(AnimatorParameterType have, AnimatorParameterType want) =>
        have == want || (have is AnimatorParameterType.Float or AnimatorParameterType.Int && want is AnimatorParameterType.Float or AnimatorParameterType.Int);

    private void WarnOnce(string name, string message)
    {
        // Both kinds of warning share this set, so a name is logged once in total.
        if (_warned.Add(name)) Log.Warning(message);
    }
}
