using Platform;

/// <summary>Outside: the customers' start spots (each with its "PosTarget"), the car and the street lamp.</summary>
public sealed record ParkingLotLayout(SceneObject Root, IReadOnlyList<SceneObject> PosicionesInicio, CarLayout Auto, Light Farol);
