using System.Numerics;
using LateReturn.Shift.Cutscenes;
using LateReturn.Tests.Shift;
using Platform;

namespace LateReturn.Tests.Kit;

/// <summary>The verdict cut-scenes played through the game's own relays, on the store in miniature; any warning or error fails them.</summary>
public class VerdictRoadTests
{
    private static (MiniatureStore Store, Cliente Thief) StoppedThiefInConversation() => MiniatureStore.ThiefInConversation(store =>
    {
        var canvas = store.Manager.canvas_animaciones!;
        var screen = canvas.Scene.CreateObject("Pantalla", canvas);
        var caption = canvas.Scene.CreateObject("Texto", canvas);
        store.CanvasAnim.canvas_animator!.Controller = CutsceneClips.Controller(canvas, screen, caption);
    });

    [Theory]
    [InlineData(false, "sfx_arresto")]
    [InlineData(true, "sfx_no_arresto")]
    public void A_verdict_removes_the_thief_in_the_dark_and_sends_the_next_customer_once_at_the_end(bool forgive, string sound)
    {
        var (store, thief) = StoppedThiefInConversation();
        var problems = new LogProblems(store.Engine.Log);
        var verdictSound = store.Objects[sound].GetComponent<AudioSource>()!;
        store.Manager.PerdonarONoLadron(forgive);

        Assert.True(store.RunUntil(() => !thief.Exists(), CutsceneClips.VerdictSeconds));
        Assert.True(verdictSound.IsPlaying);
        Assert.False(store.Movement.Enabled);
        Assert.Equal(new Vector3(8.104f, 0.9858568f, 9.333f), store.Player.Transform.Position);
        Assert.Equal(1, store.Manager.NumeroCliente);

        store.Seconds(CutsceneClips.VerdictSeconds);
        Assert.True(store.Movement.Enabled);
        Assert.True(store.CanvasAnim.canvas_pausa!.ActiveSelf);
        Assert.Equal(2, store.Manager.NumeroCliente);
        Assert.Equal(CutsceneClips.Rest, store.CanvasAnim.canvas_animator!.CurrentStateName);
        Assert.False(problems.Any, problems.ToString());
    }
}
