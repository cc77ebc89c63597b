/*
 * Tests whom the conversation key light picks out in the wired store, and when. Each test places a
 * customer by hand relative to the counter spot, and runs five frames after each change before
 * reading the light's Lit body and its Lamp. The first follows a customer near the spot before,
 * during and after a conversation; the second puts one just out of reach.
 */
using System.Numerics;
using LateReturn.Conversations;
using Platform;
using Varlo;

namespace LateReturn.Tests.Wiring;

public sealed class SpeakerKeyLightTests
{
    [Fact]
    public void The_key_light_shines_on_the_customer_at_the_counter_only_while_a_conversation_is_open()
    {
        using var store = new WiredStore();
        var key = store.Engine.Scenes.FindFirst<SpeakerKeyLight>()!;
        var greer = store.Layout.Reparto.Customers.Single(c => c.Root.Name == "ClienteL3");
        var spot = store.Layout.Cajero.posicion_cajero.Transform;
        greer.Root.SetActive(true);
        // Slightly beside the spot, so the light has to go by nearness and not by an exact
        // position.
        greer.Root.Transform.Position = spot.Position + new Vector3(0.3f, 0f, 0f);
        // Turned to face lower z, which is why the lamp is expected at a smaller z than the head.
        greer.Root.Transform.Rotation = Angles.Yaw(180f);
        store.Engine.Run(5);
        Assert.Null(key.Lit);
        Assert.False(key.Lamp!.IsActiveAndEnabled);

        var graph = store.Manager.dialogoFinalTurno!;
        DialogueManager.Instance!.StartDialogue(graph);
        store.Engine.Run(5);
        Assert.Same(greer, key.Lit);
        Assert.True(key.Lamp.IsActiveAndEnabled);
        // In front of the face, on the clerk's side, and above it: a key light, not a rim or a fill from below.
        var head = greer.Rig.Head.Transform.Position;
        var lamp = key.Lamp.Transform.Position;
        Assert.InRange(Vector3.Distance(head, lamp), 0.5f, 1.2f);
        Assert.True(lamp.Z < head.Z, $"the light at z {lamp.Z} is behind a face at z {head.Z}");
        Assert.True(lamp.Y > head.Y);
        // The renderer's own list is checked as well as the lamp's flag.
        Assert.Contains(key.Lamp, store.Engine.Rendering.ActiveLights);

        DialogueManager.Instance.ForceEndDialog();
        store.Engine.Run(5);
        Assert.Null(key.Lit);
        Assert.DoesNotContain(key.Lamp, store.Engine.Rendering.ActiveLights);
    }

    [Fact]
    public void A_conversation_with_no_one_at_the_counter_lights_no_one()
    {
        using var store = new WiredStore();
        var key = store.Engine.Scenes.FindFirst<SpeakerKeyLight>()!;
        var walker = store.Layout.Reparto.Customers.First();
        walker.Root.SetActive(true);
        // Half a unit beyond AtCounter, so the walker stays out of reach if that constant is
        // changed.
        walker.Root.Transform.Position = store.Layout.Cajero.posicion_cajero.Transform.Position + new Vector3(0f, 0f, SpeakerKeyLight.AtCounter + 0.5f);
        DialogueManager.Instance!.StartDialogue(store.Manager.dialogoTV!);
        store.Engine.Run(5);
        Assert.False(store.Manager.dialogo!.RefsEnabled);
        Assert.Null(key.Lit);
        Assert.False(key.Lamp!.IsActiveAndEnabled);
    }
}
