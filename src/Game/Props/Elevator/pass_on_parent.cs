using Game.Core;

namespace Game.Props.Elevator;

#pragma warning disable IDE1006 // The names the building scenes bind a call button to its elevator with.

/// <summary>On a call button: the object carrying the elevator the button calls.</summary>
public sealed class pass_on_parent : MyBehaviour
{
    public SceneObject? MyParent;
}

#pragma warning restore IDE1006
