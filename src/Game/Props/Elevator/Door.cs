using Engine.Mathematics;
using Game.Core;

namespace Game.Props.Elevator;

#pragma warning disable IDE1006 // The names the building scenes bind the door's fields to.

/// <summary>
/// A hinged door: each press swings one of its leaves open or shut about the leaf's own z axis at 95° a second.
/// While a leaf swings the door ignores presses, so one press moves at most one leaf; a double door is two doors
/// that list each other, opened together by <see cref="ToggleLinked"/>.
/// </summary>
public sealed class Door : MyBehaviour
{
    public const float DegreesPerSecond = 95f;

    public const float OpenStepSeconds = 0.01f;

    public const float CloseStepSeconds = 0.008f;

    /// <summary>A closing leaf this close to its closed angle has shut.</summary>
    public const float ClosedWithinDegrees = 2f;

    public List<DoorGet> UseDoors = new();

    /// <summary>A swing is under way.</summary>
    public bool door_in_use;

    public Routine? DoorStartUsing;

    /// <summary>Swings the first leaf that can move: a shut one opens, an open one shuts.</summary>
    public void Toggle()
    {
        for (int i = 0; i < UseDoors.Count; i++)
        {
            var record = UseDoors[i];
            if (record?.leaf is null || door_in_use || !IsActiveAndEnabled) continue;
            door_in_use = true;
            record.isOpen = !record.isOpen;
            DoorStartUsing = StartRoutine(record.isOpen ? SwingOpen(record.openAngle, record.leaf) : SwingClosed(record.closedAngle, record.openAngle, record.leaf));
        }
    }

    /// <summary>Presses every door the records belong to: this one and the partner of a double door.</summary>
    public void ToggleLinked()
    {
        for (int i = 0; i < UseDoors.Count; i++)
        {
            var door = UseDoors[i]?.door;
            if (SceneObject.Exists(door)) door!.GetComponent<Door>()?.Toggle();
        }
    }

    /// <summary>Whether any leaf of this door stands open.</summary>
    public bool IsOpen()
    {
        for (int i = 0; i < UseDoors.Count; i++)
        {
            if (UseDoors[i] is { isOpen: true }) return true;
        }

        return false;
    }

    // Angles are compared the short way round, so a frame's turn that wraps past 0° or 360° still ends the swing.
    private IEnumerator<object?> SwingOpen(int angle, Transform leaf)
    {
        var step = Wait.Seconds(OpenStepSeconds);
        float sense = angle >= 0 ? 1f : -1f;
        while (true)
        {
            Turn(leaf, sense * DegreesPerSecond * Time.DeltaTime);
            float z = Euler.Wrap180(leaf.LocalEulerAngles.Z);
            if (sense > 0f ? z > angle : z < angle) break;
            yield return step;
        }

        door_in_use = false;
    }

    private IEnumerator<object?> SwingClosed(int closed, int open, Transform leaf)
    {
        var step = Wait.Seconds(CloseStepSeconds);
        float sense = open >= closed ? -1f : 1f;
        while (true)
        {
            Turn(leaf, sense * DegreesPerSecond * Time.DeltaTime);
            float fromClosed = Euler.Wrap180(leaf.LocalEulerAngles.Z - closed);
            if (sense < 0f ? fromClosed < ClosedWithinDegrees : fromClosed > -ClosedWithinDegrees) break;
            yield return step;
        }

        var e = leaf.LocalEulerAngles;
        leaf.LocalEulerAngles = new Vector3(e.X, e.Y, closed);
        door_in_use = false;
    }

    private static void Turn(Transform leaf, float degrees) =>
        leaf.LocalRotation = Quaternion.Normalize(leaf.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Euler.Deg2Rad));
}

#pragma warning restore IDE1006
