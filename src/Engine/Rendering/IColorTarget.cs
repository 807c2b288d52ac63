namespace Engine.Rendering;

/// <summary>A component whose colour (and alpha) can be set from outside: UI graphics, tint effects, tweens.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
