/*
 * Checks which way two billboard components turn their object under each combination of their two
 * flags. A table gives the target, the flags and the expected forward axis, and the test runs each
 * row for both components, since they are meant to behave alike. The object starts at the origin
 * with a tilted rotation, a few frames run, and its axes are compared with a small tolerance.
 */
using System.Numerics;
using LateReturn.Tests.Kit;
using Platform;

namespace LateReturn.Tests.Player;

/// <summary>The billboards' two flags: face the target, hold upright, both, or neither.</summary>
public sealed class BillboardTests
{
    /// <summary>
    /// The target at (3, -3, 0) gives a forward of about (0.707, -0.707, 0), and with upright on
    /// the height is dropped, which leaves (1, 0, 0). A target straight above leaves nothing once
    /// its height is dropped, and the expected result is then the Z axis. The table is built on
    /// each read, so the static fields below are already set.
    /// </summary>
    public static TheoryData<string, Vector3?, bool, bool, Vector3> Cases => new()
    {
        // What the forward axis ends up as, from an object at the origin pitched and turned to start with.
        { "no target, not upright: untouched", null, true, false, StartForward },
        { "facing a target ahead and below", new Vector3(3f, -3f, 0f), true, false, Vector3.Normalize(new Vector3(1f, -1f, 0f)) },
        { "facing and upright: across the floor", new Vector3(3f, -3f, 0f), true, true, Vector3.UnitX },
        { "upright only: the turn kept, the tilt dropped", null, false, true, Vector3.Normalize(StartForward with { Y = 0f }) },
        { "a target straight above, both flags: upright", new Vector3(0f, 5f, 0f), true, true, Vector3.UnitZ },
    };

    /// <summary>
    /// Turned on all three axes, so that an untouched object, a levelled one and one facing its
    /// target give different results. StartForward is computed from this field and must stay below
    /// it.
    /// </summary>
    private static readonly Quaternion Start = Angles.ToQuaternion(new Vector3(30f, 40f, 10f));
    private static readonly Vector3 StartForward = Vector3.Transform(Vector3.UnitZ, Start);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_frame_the_object_turns_as_its_flags_say(string situation, Vector3? target, bool face, bool upright, Vector3 forward)
    {
        // The first pass uses Billboard, which aims at an object, and the second Scr_Billboard,
        // which aims at a camera. Without a target both are left with null.
        foreach (var camera in new[] { false, true })
        {
            Transform turned = null!;
            var kit = new KitFixture(scene =>
            {
                var obj = scene.CreateObject("Estrella");
                obj.Transform.Rotation = Start;
                turned = obj.Transform;
                SceneObject? aim = null;
                if (target is { } point)
                {
                    aim = scene.CreateObject("Objetivo");
                    aim.Transform.Position = point;
                }
                if (camera)
                {
                    var billboard = obj.AddComponent<Scr_Billboard>();
                    billboard.camara_jugador = aim?.AddComponent<Camera>();
                    (billboard.billboard_bool, billboard.billboard_bool2) = (face, upright);
                }
                else
                {
                    var billboard = obj.AddComponent<Billboard>();
                    billboard.target = aim;
                    (billboard.billboard_bool, billboard.billboard_bool2) = (face, upright);
                }
            });
            kit.RunFor(0.05f);
            var actual = turned.Forward;
            Assert.True(Vector3.Distance(forward, actual) < 1e-3f, $"{situation} ({(camera ? "camera" : "object")}): forward {actual}, not {forward}");
            // The forward axis alone wouldn't show a roll, so the upright cases also check that up
            // is straight up.
            if (upright) { Assert.True(Vector3.Distance(Vector3.UnitY, turned.Up) < 1e-3f, $"{situation}: up {turned.Up}"); }
        }
    }
}
