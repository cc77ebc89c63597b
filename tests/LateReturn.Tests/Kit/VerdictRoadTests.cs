/*
 * Starts with a thief already in conversation, gives the verdict through the manager, and checks
 * the store at two moments: when the thief disappears, and after the cut-scene has ended.
 */
using System.Numerics;
using LateReturn.Shift.Cutscenes;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Kit;

/// <summary>The verdict cut-scenes played through the game's own relays, on the wired store; any warning or error fails them.</summary>
public class VerdictRoadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_verdict_removes_the_thief_in_the_dark_and_sends_the_next_customer_once_at_the_end(bool forgive)
    {
        var (store, thief) = ShiftStore.ThiefInConversation();
        using (store)
        {
            var verdictSound = forgive ? store.Manager.sfx_no_arresto! : store.Manager.sfx_arresto!;
            store.Manager.PerdonarONoLadron(forgive);

            // Stops as soon as the thief is gone, so the checks up to the customer number describe
            // the middle of the cut-scene: controls off, player already moved, next customer not
            // yet sent.
            Assert.True(store.RunUntil(() => !thief.Exists(), CutsceneClips.VerdictSeconds));
            Assert.True(verdictSound.IsPlaying);
            Assert.False(store.Movement.Enabled);
            Assert.Equal(new Vector3(8.104f, 0.9858568f, 9.333f), store.Player.Transform.Position);
            Assert.Equal(1, store.Manager.NumeroCliente);

            // A full clip length more is sure to pass the end. A number of 2 and not 3 shows that
            // the customer was sent once.
            store.Seconds(CutsceneClips.VerdictSeconds);
            Assert.True(store.Movement.Enabled);
            Assert.True(store.CanvasAnim.canvas_pausa!.ActiveSelf);
            Assert.Equal(2, store.Manager.NumeroCliente);
            Assert.Equal(CutsceneClips.Rest, store.CanvasAnim.canvas_animator!.CurrentStateName);
        }
    }
}
