using System.Numerics;

namespace LateReturn.Store;

/// <summary>
/// The store's floor plan in scene units. The street lies to the north (+z): parking lot, front
/// wall with the entrance, sales floor, the counter across the floor facing the entrance, and the
/// back room and the stairwell behind it; the basement lies under the back of the building.
/// </summary>
public static class StorePlan
{
    public const float WallHeight = 3.2f;
    public const float Width = 18f;

    /// <summary>The front wall, with the entrance, faces the parking lot.</summary>
    public const float FrontZ = 24f;

    /// <summary>The wall between the counter and the back room.</summary>
    public const float BackWallZ = 6f;

    /// <summary>The wall between the back room and the stairwell.</summary>
    public const float StairwellX = 11f;

    /// <summary>The stairwell's inner wall; the stairs run between it and the back wall.</summary>
    public const float StairwellSouthZ = 3.8f;

    public const float EntranceLeftX = 11.2f;
    public const float EntranceWidth = 1.6f;

    public const float BackDoorwayLeftX = 9.1f;
    public const float BackDoorwayWidth = 1.4f;

    /// <summary>The downstairs door in the stairwell wall spans z from here to here + its width.</summary>
    public const float DownstairsDoorZ = 4.3f;
    public const float DownstairsDoorWidth = 1.4f;

    /// <summary>The counter's front runs along this line; customers stand on its +z side.</summary>
    public const float CounterFrontZ = 10.2f;
    public const float CounterLeftX = 6.2f;
    public const float CounterDoorX = 11.6f;
    public const float CounterDoorWidth = 1.3f;
    public const float CounterRightX = 13f;
    public const float CounterHeight = 1.05f;

    /// <summary>The basement floor, so that the player placed downstairs stands on it.</summary>
    public const float BasementFloorY = -3.666f;
    public const float BasementCeilingY = -0.25f;
    public const float BasementSouthZ = -6f;

    /// <summary>The top and the foot of the stairs, along x inside the stairwell.</summary>
    public const float StairsTopX = 12f;
    public const float StairsFootX = 16.8f;

    /// <summary>The knife room, in the basement's south-west corner, and its door in its north wall.</summary>
    public const float KnifeRoomEastX = 4.5f;
    public const float KnifeRoomNorthZ = -1.5f;
    public const float KnifeDoorX = 2.7f;
    public const float KnifeDoorWidth = 1.4f;

    /// <summary>Where the player is placed behind the counter by the cut-scene relay, facing yaw 0.</summary>
    public static readonly Vector3 PosicionMoverJugador = new(9.899f, 0.9858568f, 9.333f);

    /// <summary>Where the player is placed behind the counter after judging a thief, facing yaw 0.</summary>
    public static readonly Vector3 PosicionVolverAlCajero = new(8.104f, 0.9858568f, 9.333f);

    /// <summary>Where the descent puts the player, facing yaw -90.</summary>
    public static readonly Vector3 PosicionAbajo = new(3.49f, -2.68f, 3.55f);
}
