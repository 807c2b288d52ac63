namespace Engine.Raylib;

/// <summary>What the last frame cost the GPU side: draw calls, instanced calls, triangles, renderers drawn and renderers outside the view.</summary>
public readonly record struct RenderStats(int DrawCalls, int InstancedCalls, int Triangles, int Renderers, int Culled);
