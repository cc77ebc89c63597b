/*
 * Plays the armchair scene from sitting down to walking off, in one wired store. Using the
 * armchair starts the television's conversation, which the test recognises by the bridge's
 * RefsEnabled going false. The seated view is measured while it lasts, then the conversation is
 * forced to end and the player must stand in front of the seat with the controls working.
 */
using System.Numerics;
using Platform;

namespace LateReturn.Tests.Wiring;

/// <summary>The armchair in the wired store: the player sits facing the television for its conversation and gets up after it.</summary>
public sealed class ArmchairTests
{
    [Fact]
    public void The_player_watches_the_television_seated_and_stands_up_free_when_it_ends()
    {
        using var store = new WiredStore();
        var manager = store.Manager;
        var backRoom = store.Layout.CuartoTrasero;
        var camera = manager.scr_jugadorMov!.camara!;
        var screen = backRoom.Television.FindChild("Pantalla")!.Transform.Position;

        manager.interactuableSillon!.Interact();
        Assert.True(store.RunUntil(() => !manager.dialogo!.RefsEnabled, seconds: 6f), "the television's conversation begins");
        // The view is measured a second into the conversation, not on its first frame.
        store.Engine.RunFor(1f);

        var eye = camera.Transform.Position;
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN;
        // the clamp prevents that.
        var offAxis = MathF.Acos(Math.Clamp(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(screen - eye)), -1f, 1f)) * Angles.Rad2Deg;
        Assert.True(offAxis < 3f, $"the seated view is {offAxis:0.0} degrees off the screen");
        Assert.Equal(backRoom.SeatedEyes.Position.Y, eye.Y, 0.05f);
        Assert.True(Vector3.Distance(eye, backRoom.SeatedEyes.Position) < 0.1f, "the eyes are in the armchair");

        Varlo.DialogueManager.Instance!.ForceEndDialog();
        store.Engine.Run(3);
        var player = manager.jugador!.Transform;
        Assert.True(Flat(player, backRoom.StandingSpot.Position) < 0.1f, "the player gets up in front of the seat");
        Assert.True(manager.jugador_cc!.Enabled && manager.scr_jugadorMov.Enabled, "with the controls back");

        var before = player.Position;
        store.Engine.Input.Move = new Vector2(0f, 1f);
        store.Engine.RunFor(0.5f);
        store.Engine.Input.Move = Vector2.Zero;
        Assert.True(Flat(player, before) > 0.3f, "and walks away");
    }

    /// <summary>
    /// Distance on the ground plane only, so the height of the player's origin above the spot does
    /// not count.
    /// </summary>
    private static float Flat(Transform player, Vector3 point) => Vector2.Distance(new Vector2(player.Position.X, player.Position.Z), new Vector2(point.X, point.Z));
}
