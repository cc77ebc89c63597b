/*
 * Tests the figures built for the cast, both as still geometry and over running frames. Stand
 * builds a body in a fresh engine, either from its look or through a callback that can add an
 * animator, and Extent measures it in world space. The tests cover height and joints at rest, the
 * facing of a lofted mesh, the feet during a stride, and how the animator's speed follows the
 * figure's movement.
 */
using System.Numerics;
using LateReturn.Building;
using LateReturn.Building.Bodies;
using LateReturn.Customers;
using Platform;

namespace LateReturn.Tests.World;

public sealed class BodyTests
{
    /// <summary>
    /// One row per key of CastLooks.All, so a look added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Cast => [.. CastLooks.All.Keys];

    private static (Engine Engine, BodyRig Rig) Stand(string name, Func<PieceBuilder, BodyRig>? build = null)
    {
        var engine = new Engine();
        BodyRig rig = null!;
        // Open has to run this callback before it returns, because rig is handed back straight
        // after.
        engine.Scenes.Open("Body", scene => rig = build?.Invoke(new PieceBuilder(scene)) ?? BodyBuilder.Build(new PieceBuilder(scene), name, CastLooks.All[name], Vector3.Zero, 0f));
        return (engine, rig);
    }

    /// <summary>The lowest and highest points of every part of a figure, in the world.</summary>
    private static (float Bottom, float Top) Extent(BodyRig rig)
    {
        var parts = new List<MeshRenderer>();
        rig.Owner.GetComponentsInChildren(parts, includeInactive: true);
        var points = parts.SelectMany(p => p.Mesh.Vertices.Select(v => p.Transform.TransformPoint(v))).ToList();
        return (points.Min(p => p.Y), points.Max(p => p.Y));
    }

    [Theory]
    [MemberData(nameof(Cast))]
    public void Everyone_stands_on_the_ground_as_tall_as_their_look_with_a_shape_on_every_joint(string name)
    {
        var (_, rig) = Stand(name);
        var (bottom, top) = Extent(rig);
        var height = CastLooks.All[name].Height;
        Assert.InRange(bottom, -0.02f, 0.02f);
        // A hat stands above the head.
        Assert.InRange(top, height * 0.96f, height * 1.1f);
        foreach (var joint in rig.Joints.Where(j => j != rig.Hips))
        {
            // SingleOrDefault throws on a second match, so each joint tested must have exactly one
            // mesh directly beneath it.
            var shape = joint.Transform.Children.Select(c => c.Owner.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().SingleOrDefault();
            Assert.True(shape is { Mesh.Indices.Length: > 0 }, $"{name}'s {joint.Name} carries no shape");
        }
        var materials = new List<MeshRenderer>();
        rig.Owner.GetComponentsInChildren(materials, includeInactive: true);
        // All parts share one material, which lets other tests read a figure's whole skin from any
        // one part.
        Assert.Single(materials.Select(r => r.Material).Distinct());
    }

    [Fact]
    public void Every_surface_of_a_closed_loft_faces_out_and_its_normals_agree()
    {
        var rings = new Ring[] { new(0.5f, 0.2f, 0.1f, 0f), new(0f, 0.3f, 0.2f, 0.5f, 0.05f), new(-0.5f, 0.1f, 0.1f, 1f) };
        var mesh = new MeshSculptor().Loft(rings, new Wrap(BodyAtlas.Torso, Sides: 9, Squareness: 2.5f, CloseTop: true, CloseBottom: true), Matrix4x4.CreateRotationZ(0.7f)).ToMesh();
        // A point inside the loft, given the same turn as the mesh; outward is judged from here,
        // so it must stay inside if the rings change.
        var centre = Vector3.Transform(new Vector3(0f, 0f, 0.02f), Matrix4x4.CreateRotationZ(0.7f));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            // The cross product points to the side the index order faces, and the dot with the
            // direction from the centre is positive if that side is outward. For (0,0,1), (1,0,1),
            // (0,1,1) around the origin the product is (0,0,1) and the dot 1. A triangle without
            // area gives 0 and fails.
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3 - centre) > 0, $"triangle {i / 3} faces in");
            foreach (var k in new[] { mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2] })
            {
                Assert.True(Vector3.Dot(mesh.Normals[k], facing) > 0, $"vertex {k}'s normal points against its triangle");
            }
        }
        Assert.All(mesh.UVs, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
    }

    [Theory]
    [InlineData("ClienteN1", "Walk")]
    [InlineData("ClienteN2", "Walk")]
    [InlineData("ClienteL1", "Run")]
    [InlineData("Killer", "Walk")]
    public void A_stride_keeps_one_foot_on_the_ground_and_lifts_each_foot_in_turn(string name, string state)
    {
        var (engine, rig) = Stand(name, b =>
        {
            var built = BodyBuilder.Build(b, name, CastLooks.All[name], Vector3.Zero, 0f);
            built.Owner.AddComponent<Animator>().Controller = name == "Killer" ? CharacterAnimations.Killer() : CharacterAnimations.Customer();
            return built;
        });
        rig.Owner.GetComponent<Animator>()!.Play(state);
        // The foot joint sits at ankle height, so subtracting this gives the sole's clearance
        // above the floor.
        var sole = rig.AnkleHeight;
        var (liftedLeft, liftedRight) = (0f, 0f);
        for (var frame = 0; frame < 90; frame++)
        {
            engine.Run(1);
            var left = rig.FootLeft.Transform.Position.Y - sole;
            var right = rig.FootRight.Transform.Position.Y - sole;
            // The lower foot must be at the floor in every frame, which rules out floating,
            // sinking and having both feet in the air.
            Assert.InRange(MathF.Min(left, right), -0.02f, 0.02f);
            (liftedLeft, liftedRight) = (MathF.Max(liftedLeft, left), MathF.Max(liftedRight, right));
        }
        // Each foot's highest lift must exceed twice the tolerance above, so a foot that merely
        // wobbles within it does not count as stepping.
        Assert.True(liftedLeft > 0.04f && liftedRight > 0.04f, $"the feet shuffle: {liftedLeft:F3}, {liftedRight:F3}");
    }

    [Fact]
    public void A_stride_plays_as_fast_as_the_figure_moves_and_other_states_at_their_own_pace()
    {
        var (engine, rig) = Stand("ClienteN3", b =>
        {
            var built = BodyBuilder.Build(b, "ClienteN3", CastLooks.ClienteN3, Vector3.Zero, 0f);
            built.Owner.AddComponent<Animator>().Controller = CharacterAnimations.Customer();
            CharacterAnimations.CustomerStrides(built.Owner.AddComponent<Gait>(), built);
            return built;
        });
        var animator = rig.Owner.GetComponent<Animator>()!;
        // The ground speed at which the walk plays at its normal rate: distance per stride over
        // the time it takes.
        var natural = Gait.GroundPerStride(rig, BodyPoses.WalkSwing) / BodyPoses.StepSeconds;
        animator.SetBool(CharacterAnimations.IsWalking, true);
        engine.Run(1);
        // The figure has not moved yet, and the animation must not freeze for that.
        Assert.Equal(1f, animator.Speed);

        for (var frame = 0; frame < 60; frame++)
        {
            // Moved by hand at 1.3 times the natural pace, so the animator should settle near 1.3.
            rig.Owner.Transform.Position += new Vector3(0, 0, natural * 1.3f * engine.Time.DeltaTime);
            engine.Run(1);
        }
        Assert.InRange(animator.Speed, 1.2f, 1.4f);

        // The figure now stands still in a state that is no stride, so its speed must return to 1
        // and not drop with the movement.
        animator.SetBool(CharacterAnimations.IsWalking, false);
        animator.SetBool(CharacterAnimations.IsTakingItem, true);
        engine.Run(2);
        Assert.Equal(1f, animator.Speed);
    }
}
