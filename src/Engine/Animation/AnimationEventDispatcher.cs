/*
 * Turns an animation event's function name into calls on the components beside the animator.
 * Dispatch first drops its cache if the component count has changed, then takes the receivers for
 * the name from the cache or has Resolve build them by running Bind on each component. Bind picks
 * one method per component and wraps it in a delegate, so reflection runs only on a cache miss.
 */
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Delivers animation events to the components beside an animator. Each function name is looked up by reflection
/// once and kept as delegates; the lookup is redone only when the object's components change.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly Dictionary<string, List<(Component Target, Action<AnimationEvent> Call)>> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    /// <summary>
    /// Starts at -1, which no real count equals, so the first dispatch records the count.
    /// </summary>
    private int _componentCount = -1;

    public void Dispatch(SceneObject obj, Component self, AnimationEvent e)
    {
        if (obj.Components.Count != _componentCount)
        {
            _cache.Clear();
            _componentCount = obj.Components.Count;
        }

        if (!_cache.TryGetValue(e.FunctionName, out var receivers))
        {
            receivers = Resolve(obj, self, e.FunctionName);
            // An empty list is stored too, so a name without receivers is not searched for again
            // at each event.
            _cache[e.FunctionName] = receivers;
        }

        if (receivers.Count == 0)
        {
            // Clearing the cache leaves the warned names in place, so each name is logged at most
            // once per dispatcher.
            if (_warned.Add(e.FunctionName)) Log.Warning($"Animation event '{e.FunctionName}' on '{obj.Name}' has no receiver.");
            return;
        }

        foreach (var (target, call) in receivers)
        {
            // A cached target may have died since it was bound, or during an earlier call in this
            // loop.
            if (target.IsAlive) call(e);
        }
    }

    private static List<(Component, Action<AnimationEvent>)> Resolve(SceneObject obj, Component self, string name)
    {
        var list = new List<(Component, Action<AnimationEvent>)>();
        foreach (var c in obj.Components)
        {
            // Skips the animator itself, whose own methods, such as Rebind, could otherwise match
            // an event name.
            if (ReferenceEquals(c, self)) continue;
            var call = Bind(c, name);
            if (call is not null) list.Add((c, call));
        }

        return list;
    }

    private static Action<AnimationEvent>? Bind(Component c, string name)
    {
        MethodInfo? best = null;
        // Walks from the most derived type upwards and stops at the first with a match;
        // DeclaredOnly at each level also reaches private methods of base classes.
        for (var type = c.GetType(); type is not null && best is null; type = type.BaseType)
        {
            foreach (var m in type.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.ReturnType != typeof(void)) continue;
                var ps = m.GetParameters();
                if (ps.Length > 1 || (ps.Length == 1 && !IsSupported(ps[0].ParameterType))) continue;
                // A parameterless overload wins within a type: with Step() and Step(int), Step()
                // is bound.
                if (best is null || ps.Length == 0) best = m;
            }
        }

        if (best is null) return null;
        var parameters = best.GetParameters();
        if (parameters.Length == 0)
        {
            var a = best.CreateDelegate<Action>(c);
            return _ => a();
        }

        var pt = parameters[0].ParameterType;
        if (pt == typeof(AnimationEvent)) return best.CreateDelegate<Action<AnimationEvent>>(c);
        if (pt == typeof(string))
        {
            var s = best.CreateDelegate<Action<string>>(c);
            return e => s(e.StringParameter);
        }

        if (pt == typeof(float))
        {
            var f = best.CreateDelegate<Action<float>>(c);
            return e => f(e.FloatParameter);
        }

        // Only int is left, because IsSupported filtered out other parameter types above.
        var i = best.CreateDelegate<Action<int>>(c);
        return e => i(e.IntParameter);
    }

    private static bool IsSupported(Type t) => t == typeof(AnimationEvent) || t == typeof(string) || t == typeof(float) || t == typeof(int);
}
