namespace Engine.UI;

/// <summary>Where the on-screen stick's base sits.</summary>
public enum JoystickPlacement
{
    /// <summary>The base stays where it was placed; presses must start on it.</summary>
    Fixed,

    /// <summary>The base jumps to where the press starts inside the joystick's area and stays there until release.</summary>
    Floating,

    /// <summary>Like floating, and the base follows a finger that pulls past the stick's reach.</summary>
    Dynamic,
}
