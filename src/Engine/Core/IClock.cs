namespace Engine.Core;

/// <summary>Supplies the unscaled length of each frame.</summary>
public interface IClock
{
    float NextFrameDelta();
}
