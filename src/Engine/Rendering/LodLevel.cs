namespace Engine.Rendering;

/// <summary>How much of a figure's detail is drawn, by its distance from the camera.</summary>
public enum LodLevel : byte
{
    Near,
    Mid,
    Far,
}
