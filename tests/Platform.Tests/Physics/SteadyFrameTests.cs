using System.Numerics;

namespace Platform.Tests;

public class SteadyFrameTests
{
    /// <summary>
    /// A store's worth of colliders, a player standing in a zone, a watched renderer in view and a
    /// chaser that sets its destination every frame: once buffers have grown, the physics and
    /// navigation steps allocate nothing.
    /// </summary>
    [Fact]
    public void Physics_and_navigation_steps_allocate_nothing_once_warm()
    {
        CharacterController player = null!;
        NavigationAgent chaser = null!;
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            scene.Engine.Navigation.AddArea("Store", new Vector3(-10f, 0f, -10f), new Vector3(10f, 3f, 10f));
            PhysicsFixture.Floor(scene, 20f);
            for (var i = 0; i < 300; i++)
            {
                PhysicsFixture.Box(scene, $"Shelf {i}", new Vector3((i % 20) - 10f, 1f, (i / 20) - 10f), new Vector3(0.3f), trigger: i % 3 == 0);
            }
            PhysicsFixture.Box(scene, "Zone", new Vector3(0f, 1f, 8f), new Vector3(3f, 2f, 3f), trigger: true);
            player = PhysicsFixture.Player(scene, new Vector3(0f, 0f, 8f));
            scene.CreateObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 1.6f, 8f);
            var killer = scene.CreateObject("Killer");
            killer.Transform.Position = new Vector3(0f, 0f, 5f);
            killer.AddComponent<MeshRenderer>();
            killer.AddComponent<Counter>();
            killer.AddComponent<BoxCollider>().IsTrigger = true;
            chaser = killer.AddComponent<NavigationAgent>();
            chaser.StoppingDistance = 0.5f;
        });
        void Frame()
        {
            player.Move(new Vector3(0f, -0.01f, 0f));
            chaser.SetDestination(player.Transform.Position);
            engine.Physics.Step();
            engine.Navigation.Step();
        }
        // One whole frame sets the clock's frame time that the navigation step moves by; by the
        // end of the warm-up the chaser has reached the player and every buffer has grown.
        engine.Step(1f / 60f);
        for (var i = 0; i < 120; i++) { Frame(); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) { Frame(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Vector3.Distance(chaser.Transform.Position, player.Transform.Position) < 1f, "the chaser has caught up");
    }

    /// <summary>Listens to every notice without allocating, so that only the engine's own allocations count.</summary>
    private sealed class Counter : Component
    {
        public int Notices { get; private set; }

        public override void OnTriggerEnter(Collider other) => Notices++;

        public override void OnTriggerExit(Collider other) => Notices++;

        public override void OnBecameVisible() => Notices++;
    }
}
