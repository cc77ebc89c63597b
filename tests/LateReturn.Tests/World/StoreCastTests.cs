/*
 * Checks the people placed in the built store: who is in the pools, how they wait, how they look,
 * and when their animations call back. The timing tests attach a CallbackCounter to a figure,
 * activate it, start an animation and advance the engine by simulated time, then compare the
 * recorded method names with the expected order. Activation comes before the animation is started,
 * and the recorded list is cumulative within a test. The thief tests guard the rule that clothing
 * must not give a thief away.
 */
using System.Numerics;
using LateReturn.Building.Bodies;
using LateReturn.Customers;
using LateReturn.KillerSequence;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.World;

public sealed class StoreCastTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so figures activated or animated in
    /// one test are inactive again in the next.
    /// </summary>
    private readonly BuiltStore store = new();

    /// <summary>
    /// Read through the layout on each use; the pools and the killer belong to this test's own
    /// store.
    /// </summary>
    private CastLayout Cast => store.Layout.Reparto;

    /// <summary>Stands in for the customer's component: counts the animation callbacks it receives.</summary>
    private sealed class CallbackCounter : Component
    {
        /// <summary>
        /// Holds method names in call order, duplicates included, so a test can check order and
        /// count together. Renaming a callback below changes the recorded text and breaks the
        /// literals the tests expect.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void AgarrarVHSoIrOtraEstanteria() => Calls.Add(nameof(AgarrarVHSoIrOtraEstanteria));

        public void RecogerVHS() => Calls.Add(nameof(RecogerVHS));

        public void IrCajeroOEscapar() => Calls.Add(nameof(IrCajeroOEscapar));

        public void ReproducirSFXPaso() => Calls.Add(nameof(ReproducirSFXPaso));

        public void SonidoSusto() => Calls.Add(nameof(SonidoSusto));

        public void SonidoGolpe() => Calls.Add(nameof(SonidoGolpe));

        public void GameOver() => Calls.Add(nameof(GameOver));

        public void IrEscenaFinal1() => Calls.Add(nameof(IrEscenaFinal1));
    }

    [Fact]
    public void The_cast_fills_both_pools_and_names_the_customers_the_shift_tests()
    {
        Assert.True(Cast.clientesDisponibles.Count >= 5, "at least five ordinary customers");
        Assert.True(Cast.ladronesDisponibles.Count >= 3, "at least three thieves");
        // The tag is what separates the two pools here, so it is checked both ways: thieves must
        // carry it, and the ordinary customers and the final one must not.
        Assert.All(Cast.ladronesDisponibles, t => Assert.Equal(StoreNames.TagLadron, t.Root.Tag));
        Assert.All(Cast.clientesDisponibles.Append(Cast.ClienteFinal), c => Assert.NotEqual(StoreNames.TagLadron, c.Root.Tag));
        Assert.Equal("ClienteN7", Cast.ClienteFinal.Root.Name);
        Assert.Contains(Cast.clientesDisponibles, c => c.Root.Name == "ClienteN10");
        Assert.Equal(StoreNames.TagKiller, Cast.Killer.Root.Tag);
        // Names must be unique across the whole cast, killer included, because the looks test
        // finds a person's outfit in CastLooks.All by root name.
        var everyone = Cast.Customers.Append(Cast.Killer).ToList();
        Assert.Equal(everyone.Count, everyone.Select(c => c.Root.Name).Distinct().Count());
    }

    [Fact]
    public void Everyone_waits_inactive_on_walkable_ground_with_the_tape_not_yet_in_hand()
    {
        foreach (var person in Cast.Customers.Append(Cast.Killer))
        {
            Assert.False(person.Root.ActiveSelf, $"{person.Root.Name} must wait inactive");
            Assert.False(person.VHS.ActiveSelf);
            // The hidden tape already hangs from the grip, so once shown it follows the hand
            // without being reparented.
            Assert.Same(person.Rig.Grip.Transform, person.VHS.Transform.Parent);
            // Sampling can return a nearby walkable point rather than fail, so the distance is
            // checked as well: a person 0.5 off the floor would sample successfully and still be
            // rejected by the 0.2 limit.
            Assert.True(store.Engine.Navigation.SamplePosition(person.Root.Transform.Position, out var ground));
            Assert.True(Vector3.Distance(ground, person.Root.Transform.Position) < 0.2f, $"{person.Root.Name} stands off the walkable floor");
        }
        // The killer is left out here, since the exterior start spots are asked of customers only.
        Assert.All(Cast.Customers, c => Assert.Contains(c.posicion_inicio, store.Layout.Exterior.PosicionesInicio));
    }

    [Fact]
    public void No_two_people_look_alike_and_the_thieves_dress_like_anyone_else()
    {
        // Hashes the pixels of the torso texture, so two people count as alike when their painted
        // pixels match, even if they hold separate texture objects. Inactive children must be
        // included because the cast waits inactive; a figure without a "Torso" renderer makes
        // First throw.
        static string Picture(CharacterBody person)
        {
            var parts = new List<MeshRenderer>();
            person.Root.GetComponentsInChildren(parts, includeInactive: true);
            var texture = parts.First(r => r.Owner.Name == "Torso").Material.Texture!;
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(texture.Pixels));
        }
        var everyone = Cast.Customers.Append(Cast.Killer).ToList();
        Assert.Equal(everyone.Count, everyone.Select(Picture).Distinct().Count());

        // A thief gives itself away only by running: nothing it wears is worn by thieves alone.
        var ordinary = Cast.clientesDisponibles.Append(Cast.ClienteFinal).Select(c => CastLooks.All[c.Root.Name]).ToList();
        foreach (var thief in Cast.ladronesDisponibles.Select(t => CastLooks.All[t.Root.Name]))
        {
            // Hat, top and jacket are matched separately, so three different customers may supply
            // the matches. A thief's combination can be unique, but no single one of these items
            // may be.
            Assert.Contains(ordinary, c => c.Hat == thief.Hat);
            Assert.Contains(ordinary, c => c.Top == thief.Top);
            // Either both go without a jacket, or both wear one of the same cut. A thief without a
            // jacket therefore needs an ordinary customer without one, and the cut is not compared
            // then.
            Assert.Contains(ordinary, c => (c.Jacket is null) == (thief.Jacket is null) && (thief.Jacket is null || c.JacketCut == thief.JacketCut));
            Assert.False(thief.Mask);
        }
    }

    [Fact]
    public void A_customer_looking_at_a_shelf_decides_then_takes_the_tape_and_leaves_at_the_marked_times()
    {
        var customer = Cast.clientesDisponibles[0];
        // The counter sits on the customer's root and is added before activation, so it is in
        // place when the first animation event comes.
        var counter = customer.Root.AddComponent<CallbackCounter>();
        customer.Root.SetActive(true);

        customer.Animator.SetBool(CharacterAnimations.IsLookingDown, true);
        // The extra 0.2 seconds carries the clip past its last mark, so a frame of rounding cannot
        // hide the callback. The exact list below also fails if the callback comes twice in that
        // time.
        store.Engine.RunFor(CharacterAnimations.LookSeconds + 0.2f);
        Assert.Equal(["AgarrarVHSoIrOtraEstanteria"], counter.Calls);

        // Looking is switched off before taking is switched on, so the two flags are not set
        // together when the engine next runs.
        customer.Animator.SetBool(CharacterAnimations.IsLookingDown, false);
        customer.Animator.SetBool(CharacterAnimations.IsTakingItem, true);
        store.Engine.RunFor(CharacterAnimations.TakeSeconds + 0.2f);
        // The first entry is left over from the look phase; taking adds the pick-up and then the
        // departure, in that order.
        Assert.Equal(["AgarrarVHSoIrOtraEstanteria", "RecogerVHS", "IrCajeroOEscapar"], counter.Calls);
    }

    [Fact]
    public void Walking_swings_the_legs_in_turn_and_the_killer_steps_to_its_footfalls()
    {
        var customer = Cast.clientesDisponibles[1];
        customer.Root.SetActive(true);
        customer.Animator.SetBool(CharacterAnimations.IsWalking, true);
        // Counts the frames in which the left foot leads by more than 0.05, so feet that are
        // nearly level count for neither leg. Measuring from the hips removes any movement of the
        // body.
        var leftAhead = 0;
        for (var i = 0; i < 60; i++)
        {
            store.Engine.Run(1);
            var left = customer.Rig.FootLeft.Transform.Position.Z - customer.Rig.Hips.Transform.Position.Z;
            var right = customer.Rig.FootRight.Transform.Position.Z - customer.Rig.Hips.Transform.Position.Z;
            if (left > right + 0.05f) { leftAhead++; }
        }
        // Of 60 frames, 0 would mean a still pose and 60 a left leg stuck in front; 10 to 50
        // rejects both without fixing the exact stride.
        Assert.InRange(leftAhead, 10, 50);

        var killer = Cast.Killer;
        var steps = killer.Root.AddComponent<CallbackCounter>();
        killer.Root.SetActive(true);
        killer.Animator.Play("Walk");
        store.Engine.RunFor(CharacterAnimations.KillerStepSeconds * 2);
        // Two step periods are expected to give about four footfalls, and one either way is
        // allowed for events that fall on the edge of the run.
        Assert.InRange(steps.Calls.Count(c => c == "ReproducirSFXPaso"), 3, 5);
    }

    [Fact]
    public void The_attack_closes_the_camera_in_and_calls_the_scare_before_the_game_over_and_the_ending_last()
    {
        var attack = store.Layout.Ataque;
        Assert.False(attack.CamaraGameOver.Owner.ActiveSelf);
        Assert.False(attack.KillerGameOver.Owner.ActiveSelf);
        var calls = attack.KillerGameOver.Owner.AddComponent<CallbackCounter>();
        // Read before the animation starts, because the clip changes this same value and the check
        // below needs the resting one.
        var restFov = attack.CamaraGameOver.FieldOfView;

        attack.CamaraGameOver.Owner.SetActive(true);
        attack.KillerGameOver.Owner.SetActive(true);
        attack.camaraGameOverAnim.Play("AnimFOV");
        attack.killerGameOverAnim.Play("Attack");
        store.Engine.RunFor(AttackSequence.AttackSeconds + 0.3f);

        // All four callbacks must come once and in this order within the attack's length plus 0.3
        // seconds.
        Assert.Equal(["SonidoSusto", "SonidoGolpe", "GameOver", "IrEscenaFinal1"], calls.Calls);
        Assert.True(attack.CamaraGameOver.FieldOfView < restFov - 20f);
        // The vector runs from killer to camera and its height is removed before normalising, so a
        // camera above or below does not count as looking away. A dot product over 0.95 allows
        // about 18 degrees.
        var toCamera = attack.CamaraGameOver.Transform.Position - attack.KillerGameOver.Owner.Transform.Position;
        Assert.True(Vector3.Dot(attack.KillerGameOver.Owner.Transform.Forward, Vector3.Normalize(toCamera with { Y = 0 })) > 0.95f, "the killer faces the camera");
    }
}
