namespace Game.Props.Elevator;

/// <summary>What <see cref="ElevatorBuilder"/> made: the elevator, its cabin and rider volume, and each floor's landing.</summary>
public sealed record ElevatorRig(evelator_controll Controller, Transform Cabin, Fix_elevator_fall Rider, IReadOnlyList<SceneObject> Landings);
