/*
 * Raises the fixed masonry of the store under one "Building" group: floor slabs first, then the
 * outer walls, then the partitions. Positions come mostly from the constants in StorePlan, which
 * the doors, stairs and navigation also use, so an opening moved there moves in both places.
 * StoreScene calls it before navigation is carved, because the walkable areas are cut by the
 * colliders already in the scene.
 */
using System.Numerics;
using LateReturn.Building;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>The building itself: floors, ceilings and walls of the shop, the back room and the stairwell.</summary>
public static class StoreShell
{
    public static SceneObject Build(PieceBuilder b, StoreMaterials m)
    {
        var shell = b.Group("Building", Vector3.Zero);
        Floors(b, m, shell);
        OuterWalls(b, m, shell);
        InnerWalls(b, m, shell);
        return shell;
    }

    /// <summary>
    /// The slabs leave x 12 to 18, z 3.8 to 6 uncovered: the landing stops at StairsTopX so that
    /// the stairs can descend through the gap. Extending a slab over it would close the way to the
    /// basement.
    /// </summary>
    private static void Floors(PieceBuilder b, StoreMaterials m, SceneObject shell)
    {
        b.Slab("SalesFloor", m.FloorTiles, new(0, BackWallZ), new(Width, FrontZ), 0f, parent: shell);
        b.Slab("BackRoomFloor", m.Carpet, new(0, 0), new(StairwellX, BackWallZ), 0f, parent: shell);
        b.Slab("StairwellLanding", m.Concrete, new(StairwellX, StairwellSouthZ), new(StairsTopX, BackWallZ), 0f, parent: shell);
        b.Slab("ClosetFloor", m.Concrete, new(StairwellX, 0), new(Width, StairwellSouthZ), 0f, parent: shell);
        b.Slab("Ceiling", m.Ceiling, new(0, 0), new(Width, FrontZ), WallHeight + 0.1f, parent: shell);
    }

    private static void OuterWalls(PieceBuilder b, StoreMaterials m, SceneObject shell)
    {
        b.Wall("WallWest", m.Wallpaper, new(0, 0), new(0, FrontZ), 0, WallHeight, parent: shell);
        b.Wall("WallEast", m.Wallpaper, new(Width, 0), new(Width, FrontZ), 0, WallHeight, parent: shell);
        b.Wall("WallSouth", m.Plaster, new(0, 0), new(Width, 0), 0, WallHeight, parent: shell);
        // The front: brick piers, windows on both sides of the entrance, a lintel over the door.
        var entranceRight = EntranceLeftX + EntranceWidth;
        // Piers fill what the windows and the door leave: 0 to 1, 10.6 to 11.2, 12.8 to 13.4 and
        // 17.4 to 18, with the entrance from 11.2 to 12.8. The window edges 1, 10.6, 13.4 and 17.4
        // are repeated in the next table, so change both together or the front gets a gap or an
        // overlap.
        foreach (var (name, from, to) in new[] { ("West", 0f, 1f), ("MidWest", 10.6f, EntranceLeftX), ("MidEast", entranceRight, 13.4f), ("East", 17.4f, Width) })
        {
            b.Wall($"FrontPier{name}", m.BrickOutside, new(from, FrontZ), new(to, FrontZ), 0, WallHeight, parent: shell);
        }
        // Each window stacks three pieces that must meet: sill from 0 to 0.9, glass to 2.5, header
        // up to WallHeight.
        foreach (var (name, from, to) in new[] { ("West", 1f, 10.6f), ("East", 13.4f, 17.4f) })
        {
            b.Wall($"FrontSill{name}", m.BrickOutside, new(from, FrontZ), new(to, FrontZ), 0, 0.9f, parent: shell);
            b.Wall($"FrontHeader{name}", m.BrickOutside, new(from, FrontZ), new(to, FrontZ), 2.5f, WallHeight, parent: shell);
            b.Wall($"Window{name}", m.Glass, new(from, FrontZ), new(to, FrontZ), 0.9f, 2.5f, 0.04f, shell).Layer = Layers.Default;
        }
        // Starts at 2.3, just above the 2.28 given to the entrance door, so the leaf swings clear.
        b.Wall("EntranceLintel", m.BrickOutside, new(EntranceLeftX, FrontZ), new(entranceRight, FrontZ), 2.3f, WallHeight, parent: shell);
        // Set 0.04 beyond the wall line towards the lot, in front of the thin pane, so that the
        // two surfaces don't coincide.
        b.Box("WindowLettering", m.WindowLettering, new Vector3(5.8f, 1.75f, FrontZ + 0.04f), new Vector3(4.2f, 1.6f, 0.01f), shell, Layers.Props);
    }

    private static void InnerWalls(PieceBuilder b, StoreMaterials m, SceneObject shell)
    {
        // The opening runs from 9.1 to 10.5; both wall pieces and the header take their edges from
        // it, so they stay aligned when it moves.
        var doorwayRight = BackDoorwayLeftX + BackDoorwayWidth;
        b.Wall("BackWallWest", m.Wallpaper, new(0, BackWallZ), new(BackDoorwayLeftX, BackWallZ), 0, WallHeight, parent: shell);
        b.Wall("BackWallEast", m.Wallpaper, new(doorwayRight, BackWallZ), new(Width, BackWallZ), 0, WallHeight, parent: shell);
        b.Wall("BackDoorwayHeader", m.Wallpaper, new(BackDoorwayLeftX, BackWallZ), new(doorwayRight, BackWallZ), 2.2f, WallHeight, parent: shell);
        var doorTop = DownstairsDoorZ + DownstairsDoorWidth;
        b.Wall("StairwellWallSouth", m.Plaster, new(StairwellX, 0), new(StairwellX, DownstairsDoorZ), 0, WallHeight, parent: shell);
        b.Wall("StairwellWallNorth", m.Plaster, new(StairwellX, doorTop), new(StairwellX, BackWallZ), 0, WallHeight, parent: shell);
        b.Wall("StairwellDoorHeader", m.Plaster, new(StairwellX, DownstairsDoorZ), new(StairwellX, doorTop), 2.2f, WallHeight, parent: shell);
        // The stairwell's inner wall closes it off from the closet; below the floor the basement opens under it.
        b.Wall("StairwellInnerWall", m.Concrete, new(StairwellX, StairwellSouthZ), new(Width, StairwellSouthZ), BasementCeilingY, WallHeight, parent: shell);
        // Carries the back wall's line down from the shop floor to the basement floor, since
        // BackWallEast stops at 0.
        b.Wall("StairwellBackWall", m.Concrete, new(StairsTopX, BackWallZ), new(Width, BackWallZ), BasementFloorY, 0f, parent: shell);
    }
}
