namespace Game.Props;

/// <summary>The kinds of asset picked by name at run time; each has its resources folder and name suffix.</summary>
public enum ResourceCategory
{
    VFX = 0,
    IconsGame = 1,
    Icons = 2,
    PlayerItems = 3,
    Bullets = 4,
    Weapons = 5,
    Textures = 6,
    DynamicProps = 7,
    Common = 8,
}
