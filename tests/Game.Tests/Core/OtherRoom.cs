using Game.Core;

namespace Game.Tests.Core;

/// <summary>A second room type, to ask for the wrong room.</summary>
public sealed class OtherRoom : GlobalGameController
{
}
