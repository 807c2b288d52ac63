namespace Game.Menu;

/// <summary>Where the menu camera stands; the numbers are the camera-state keys the positions are filed under.</summary>
public enum MenuCameraSpot
{
    Main = 1,
    Shop = 4,
    NewYear = 5,
}
