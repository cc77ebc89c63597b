using System.Numerics;
using LateReturn.Shift;
using LateReturn.Store;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// After the descent, the basement as each ending plays it: walk up to the killer and let it come
/// (caught), go back up and out to the car (running once chased), or take the key from the
/// workbench, the knife from its room, and only then go and meet the killer, aiming the knife at it.
/// </summary>
public sealed class DownstairsPilot(EndingGoal goal, PlayerView view, PilotTools tools)
{
    /// <summary>
    /// The way into the knife room and out, in steps short enough to be walked straight (the walkers'
    /// routes never go through that door). Its leaf swings into the room, so the clerk waits by the
    /// door, inside its zone but clear of the sweep, until it is fully open, and then goes through
    /// on the side the open leaf leaves free.
    /// </summary>
    private static readonly (Vector3 Point, bool WaitForDoor)[] IntoKnifeRoom =
        [(At(3.4f, -0.6f), true), (At(3.6f, -1.9f), false), (At(3.6f, -3.4f), false)];

    private static readonly (Vector3 Point, bool WaitForDoor)[] OutOfKnifeRoom =
        [(At(4.05f, -2.6f), true), (At(3.6f, -1.9f), false), (At(3.4f, 0.5f), false)];

    /// <summary>Where the passage along the north wall passes the end of the shelving: the killer's corner lies in view from here.</summary>
    private static readonly Vector3 Passage = At(8.2f, 3.4f);

    private int knifeRoomStep;
    private int leaveStep;
    private bool atPassage;

    /// <summary>Sets this frame's input and says what the driver is doing.</summary>
    public string Step(IRunView run, List<string> events)
    {
        var killer = run.Killer;
        var chased = killer is { IsAlive: true, perseguir_jugador: true };
        if (chased) { Note(events, "the killer gives chase"); }
        if (goal.ByCar())
        {
            var car = run.Car!.Owner;
            if (DoorCrossing.Via(run, view.Position, Middle(car)) is { } doorway) { tools.Steering.WalkTo(doorway, 0.3f, chased); }
            else if (tools.Reacher.Reach(car, Middle(car), run: chased)) { Note(events, "got into the car"); }
            return chased ? "running for the car" : "going back up to the car";
        }
        if (goal == EndingGoal.FinalHeroico && !run.HasKnife) { return ArmSelf(run, events); }
        if (killer is null || !killer.IsAlive) { return "the killer is gone"; }
        var body = killer.Transform.Position + new Vector3(0f, 1.3f, 0f);
        if (!chased)
        {
            if (goal == EndingGoal.FinalHeroico && !Follow(OutOfKnifeRoom, run, ref leaveStep)) { return "leaving the knife room"; }
            if (!atPassage) { atPassage = tools.Steering.WalkTo(Passage, 0.6f); }
            else { tools.Steering.Face(body, 4f); }
            return "looking for the killer";
        }
        if (goal == EndingGoal.FinalHeroico && run.KnifeDrawn)
        {
            // Wait where it can be reached, knife drawn, and use it the moment the aim is on it.
            tools.Reacher.Reach(run.KillerTarget!.Owner, body);
            return "striking at the killer";
        }
        tools.Steering.Stop();
        tools.Steering.Face(body, 4f);
        return "standing still as the killer comes";
    }

    /// <summary>The middle of a usable thing's collider, where the driver aims.</summary>
    public static Vector3 Middle(SceneObject thing) =>
        thing.GetComponent<BoxCollider>() is { } box ? thing.Transform.TransformPoint(box.Center) : thing.Transform.Position;

    private string ArmSelf(IRunView run, List<string> events)
    {
        if (run.KnifeRoomKey.Exists())
        {
            var key = run.KnifeRoomKey!;
            if (tools.Reacher.Reach(key, Middle(key))) { Note(events, "took the key"); }
            return "taking the key from the workbench";
        }
        // The knife room's door is no part of the walkers' routes: go through it by hand.
        if (!Follow(IntoKnifeRoom, run, ref knifeRoomStep)) { return "going into the knife room"; }
        var knife = run.TableKnife!;
        if (tools.Reacher.Reach(knife, Middle(knife))) { Note(events, "took the knife"); }
        return "taking the knife from the table";
    }

    /// <summary>Walks a fixed route a point at a time, waiting where told for the knife room's door; true once its last point is reached.</summary>
    private bool Follow((Vector3 Point, bool WaitForDoor)[] route, IRunView run, ref int step)
    {
        while (step < route.Length && tools.Steering.WalkTo(route[step].Point, 0.3f))
        {
            var door = run.KnifeRoomDoor;
            if (route[step].WaitForDoor && door is not null && !(door.IsInState(StoreNames.StateAbrirPuertaSalaCuchillo) && door.NormalizedTime >= 1f))
            {
                tools.Steering.Stop();
                return false;
            }
            step++;
        }
        return step >= route.Length;
    }

    private static Vector3 At(float x, float z) => new(x, StorePlan.BasementFloorY, z);

    private static void Note(List<string> events, string line)
    {
        if (!events.Contains(line)) { events.Add(line); }
    }
}
