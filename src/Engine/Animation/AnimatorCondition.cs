/*
 * Compares one live parameter value with the mode's rule; a name without a value reads as 0 or
 * false, so IfNot passes for it.
 */
namespace Engine.Animation;

/// <summary>One test a transition needs to pass: a parameter compared with a threshold.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    /// <summary>
    /// If and IfNot ignore the threshold; Equals and NotEqual compare floats exactly.
    /// </summary>
    internal bool Holds(AnimatorParameters p) => Mode switch
    {
        AnimatorConditionMode.If => p.GetBool(Parameter),
        AnimatorConditionMode.IfNot => !p.GetBool(Parameter),
        AnimatorConditionMode.Greater => p.GetFloat(Parameter) > Threshold,
        AnimatorConditionMode.Less => p.GetFloat(Parameter) < Threshold,
        AnimatorConditionMode.Equals => p.GetFloat(Parameter) == Threshold,
        AnimatorConditionMode.NotEqual => p.GetFloat(Parameter) != Threshold,
        _ => false,
    };
}
