namespace Game.Character.Camera;

/// <summary>The key of a fixed camera position placed in a scene; <see cref="FollowTarget"/> means none.</summary>
public enum CameraState
{
    FollowTarget = 0,
    Main = 1,
    Intro = 2,
    Alternate = 3,
    Shop = 4,
    NewYear = 5,
}
