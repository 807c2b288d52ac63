namespace Engine.Animation;

/// <summary>A parameter an animator controller declares, with its starting value (bools and triggers: non-zero is true).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
