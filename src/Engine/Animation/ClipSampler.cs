namespace Engine.Animation;

/// <summary>Writes a procedural clip's pose for a time in seconds (already wrapped for looping clips) and the animator's parameters.</summary>
public delegate void ClipSampler(float time, IAnimatorParameters parameters, PoseBuffer pose);
