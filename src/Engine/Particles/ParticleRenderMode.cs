namespace Engine.Particles;

/// <summary>How one particle is drawn: a camera-facing square, or a quad stretched along its velocity.</summary>
public enum ParticleRenderMode
{
    Billboard = 0,
    Stretched = 1,
}
