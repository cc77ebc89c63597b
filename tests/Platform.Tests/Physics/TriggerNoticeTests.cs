/*
 * Checks the enter and exit notices that overlapping colliders send to the components on both
 * objects. The tests place or move a controller, an agent or a zone, run engine frames so that the
 * overlaps are worked out, and compare the lines a NoticeLog wrote on either side. Lists are
 * compared whole, so a repeated, missing or misordered notice fails. A pair is noticed only if one
 * side is a trigger and at least one side is a moving one: a controller, an agent's collider or a
 * collider marked with Moves.
 */
using System.Numerics;

namespace Platform.Tests;

public class TriggerNoticeTests
{
    private static (Engine Engine, CharacterController Player, BoxCollider Zone, NoticeLog PlayerLog, NoticeLog ZoneLog) PlayerBesideZone()
    {
        CharacterController player = null!;
        BoxCollider zone = null!;
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            zone = PhysicsFixture.Box(scene, "Zone", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
            player = PhysicsFixture.Player(scene, Vector3.Zero);
        });
        // The logs join after the scene is built but before a test runs its own frames. The zone
        // spans z = 4 to 6 and the player's edge is at 0.3, so they start apart and the logs start
        // empty.
        var playerLog = player.Owner.AddComponent<NoticeLog>();
        var zoneLog = zone.Owner.AddComponent<NoticeLog>();
        return (engine, player, zone, playerLog, zoneLog);
    }

    [Fact]
    public void A_controller_walking_through_a_zone_enters_and_leaves_it_once_each()
    {
        var (engine, player, _, playerLog, zoneLog) = PlayerBesideZone();
        // Walks 10 units in steps of 0.1, from before the zone to beyond it. The two overlap for
        // some 26 frames, so a notice sent per frame instead of per change would fill the lists.
        for (var i = 0; i < 100; i++)
        {
            player.Move(new Vector3(0f, 0f, 0.1f));
            engine.Step(1f / 60f);
        }
        Assert.Equal(["enter Zone", "exit Zone"], playerLog.Lines);
        Assert.Equal(["enter Player", "exit Player"], zoneLog.Lines);
    }

    /// <summary>
    /// Four ways to take one side of a pair out and bring it back. The text names the case in the
    /// test's results and is not used by the test.
    /// </summary>
    public static TheoryData<string, Action<CharacterController, BoxCollider>, Action<CharacterController, BoxCollider>> SwitchedOff => new()
    {
        { "controller off", (p, _) => p.Enabled = false, (p, _) => p.Enabled = true },
        { "player object inactive", (p, _) => p.Owner.SetActive(false), (p, _) => p.Owner.SetActive(true) },
        { "zone collider off", (_, z) => z.Enabled = false, (_, z) => z.Enabled = true },
        { "zone object inactive", (_, z) => z.Owner.SetActive(false), (_, z) => z.Owner.SetActive(true) },
    };

    [Theory]
    [MemberData(nameof(SwitchedOff))]
    public void Switching_a_side_off_leaves_the_zone_and_switching_it_on_enters_again(
        string _, Action<CharacterController, BoxCollider> off, Action<CharacterController, BoxCollider> on)
    {
        var (engine, player, zone, playerLog, _) = PlayerBesideZone();
        player.Transform.Position = new Vector3(0f, 0f, 5f);
        engine.Run(2);
        // In the second case the player's own object is inactive when the exit falls due, and its
        // log must hear it all the same. Skipping inactive listeners would break that case.
        off(player, zone);
        engine.Run(3);
        Assert.Equal(["enter Zone", "exit Zone"], playerLog.Lines);
        on(player, zone);
        engine.Run(3);
        Assert.Equal(["enter Zone", "exit Zone", "enter Zone"], playerLog.Lines);
    }

    [Fact]
    public void Off_and_on_again_within_one_frame_still_gives_an_exit_then_an_enter()
    {
        var (engine, player, _, playerLog, _) = PlayerBesideZone();
        player.Transform.Position = new Vector3(0f, 0f, 5f);
        engine.Run(2);
        // Both switches happen between two frames, so the overlap looks unchanged when it is next
        // worked out. The engine has to remember the interruption itself for the exit and the new
        // enter to come, in that order.
        player.Enabled = false;
        player.Enabled = true;
        engine.Run(2);
        Assert.Equal(["enter Zone", "exit Zone", "enter Zone"], playerLog.Lines);
    }

    [Fact]
    public void A_destroyed_zone_sends_its_exit_to_the_one_left_inside()
    {
        var (engine, player, zone, playerLog, zoneLog) = PlayerBesideZone();
        player.Transform.Position = new Vector3(0f, 0f, 5f);
        engine.Run(2);
        zone.Owner.Destroy();
        engine.Run(2);
        Assert.Equal(["enter Zone", "exit Zone"], playerLog.Lines);
        // The destroyed side hears no exit of its own, while the player still gets one that
        // carries the zone's name.
        Assert.Equal(["enter Player"], zoneLog.Lines);
    }

    [Fact]
    public void A_zone_marked_as_moving_notices_resting_colliders_it_is_carried_over()
    {
        BoxCollider zone = null!;
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            PhysicsFixture.Box(scene, "Crate", new Vector3(4f, 0.5f, 0f), Vector3.One);
            zone = PhysicsFixture.Box(scene, "Door zone", Vector3.Zero, Vector3.One, trigger: true);
            // Neither box has a controller or an agent, so without this mark the pair would count
            // as resting and send nothing.
            zone.Moves = true;
        });
        var log = zone.Owner.AddComponent<NoticeLog>();
        engine.Run(2);
        // Sets the zone right on the crate, then carries it 8 units away, with frames run after
        // each change so that both states are seen.
        zone.Transform.Position = new Vector3(4f, 0.5f, 0f);
        engine.Run(2);
        zone.Transform.Position = new Vector3(-4f, 0f, 0f);
        engine.Run(2);
        Assert.Equal(["enter Crate", "exit Crate"], log.Lines);
    }

    [Fact]
    public void Resting_colliders_and_solid_pairs_never_notice_each_other()
    {
        BoxCollider zone = null!;
        BoxCollider wall = null!;
        CharacterController player = null!;
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            // The zone and the wall overlap but neither moves; the player and the solid box at x =
            // 10 overlap but neither is a trigger. Each pair lacks just one of the two conditions
            // for a notice. The zone reaches only to x = 2, so the player cannot touch it.
            zone = PhysicsFixture.Box(scene, "Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
            wall = PhysicsFixture.Box(scene, "Wall", Vector3.Zero, Vector3.One);
            player = PhysicsFixture.Player(scene, new Vector3(10f, 0f, 0f));
            PhysicsFixture.Box(scene, "Solid", new Vector3(10f, 1f, 0f), Vector3.One);
        });
        var zoneLog = zone.Owner.AddComponent<NoticeLog>();
        var playerLog = player.Owner.AddComponent<NoticeLog>();
        engine.Run(3);
        Assert.Empty(zoneLog.Lines);
        Assert.Empty(playerLog.Lines);
    }

    [Fact]
    public void An_agent_carries_its_collider_through_a_zone()
    {
        NavigationAgent agent = null!;
        BoxCollider zone = null!;
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            scene.Engine.Navigation.AddArea("Floor", new Vector3(-5f, 0f, -5f), new Vector3(5f, 3f, 5f));
            zone = PhysicsFixture.Box(scene, "Entrance", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 1f), trigger: true);
            var customer = scene.CreateObject("Customer");
            customer.Transform.Position = new Vector3(0f, 0f, -4f);
            // The box is not marked as moving; being on the agent's object is enough for its
            // overlaps to be noticed.
            customer.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.8f, 0.5f);
            agent = customer.AddComponent<NavigationAgent>();
        });
        var log = agent.Owner.AddComponent<NoticeLog>();
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 4f)));
        engine.RunFor(5f);
        Assert.Equal(["enter Entrance", "exit Entrance"], log.Lines);
        // Arriving at the goal shows that the agent really passed through the zone, which ends at
        // z = 0.5.
        Assert.Equal(4f, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_chaser_whose_zone_reaches_a_standing_player_is_one_pair_heard_once_on_each_side()
    {
        NavigationAgent killer = null!;
        CharacterController player = null!;
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            scene.Engine.Navigation.AddArea("Basement", new Vector3(-5f, 0f, -5f), new Vector3(5f, 3f, 5f));
            player = PhysicsFixture.Player(scene, new Vector3(0f, 0f, 3f));
            var body = scene.CreateObject("Killer");
            body.Transform.Position = new Vector3(0f, 0f, -3f);
            var zone = body.AddComponent<BoxCollider>();
            zone.Center = new Vector3(0f, 1f, 0f);
            zone.Size = new Vector3(1f, 2f, 1f);
            zone.IsTrigger = true;
            killer = body.AddComponent<NavigationAgent>();
            // The killer stops about 0.5 short, near z = 2.5, and its zone reaches 0.5 further, to
            // 3. The player's edge is at 2.7, so the two stay overlapped and no exit follows.
            killer.StoppingDistance = 0.5f;
        });
        var playerLog = player.Owner.AddComponent<NoticeLog>();
        var killerLog = killer.Owner.AddComponent<NoticeLog>();
        killer.SetDestination(player.Transform.Position);
        engine.RunFor(4f);
        // Both sides move here, one by its controller and one by its agent. A pair found once from
        // each side would be written twice.
        Assert.Equal(["enter Killer"], playerLog.Lines);
        Assert.Equal(["enter Player"], killerLog.Lines);
    }

    [Fact]
    public void A_failing_notice_is_logged_and_the_other_side_still_hears_it()
    {
        var (engine, player, zone, _, zoneLog) = PlayerBesideZone();
        // Sits on the player's object beside its log, so the player's side fails while the zone's
        // side must still be served. The exception must not escape from Run either, or the test
        // would end there.
        player.Owner.AddComponent<Throwing>();
        player.Transform.Position = new Vector3(0f, 0f, 5f);
        engine.Run(2);
        Assert.Equal(["enter Player"], zoneLog.Lines);
        Assert.Contains(engine.Log.Recent, line => line.Level == LogLevel.Error && line.Text.Contains("OnTriggerEnter", StringComparison.Ordinal));
    }

    private sealed class Throwing : Component
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken handler");
    }
}
