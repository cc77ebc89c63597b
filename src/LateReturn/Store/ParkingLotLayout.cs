using LateReturn.FinalAct;
using Platform;

namespace LateReturn.Store;

/// <summary>Outside: the customers' start spots (each with its "PosTarget"), the car, the street lamp and the guard of the world's edge.</summary>
public sealed record ParkingLotLayout(SceneObject Root, IReadOnlyList<SceneObject> PosicionesInicio, CarLayout Auto, Light Farol, ParkingLotGuard Guard);
