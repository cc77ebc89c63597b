using System.Globalization;
using System.Numerics;
using LateReturn.Shift;
using Platform;
using Varlo;

namespace LateReturn.App.Recording;

/// <summary>
/// The game's digest of a run's state, checked at a recording's marks: the engine's parts (clock,
/// scene, preferences), then the shift's flags as the manager shows them, the player's and every
/// customer's and the killer's place to the centimetre, and the conversation's node.
/// </summary>
public static class RunStateDigest
{
    public static RunDigest Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The manager and the runner are this engine's single instances, whoever asks.
        using var scope = engine.Enter();
        var digest = RunDigest.OfEngine(engine);
        if (IRunView.Current is { IsAlive: true } run)
        {
            digest.Add("run", string.Create(CultureInfo.InvariantCulture,
                $"started {run.ShiftStarted}, controls {run.PlayerHasControls}, shift over {run.EndOfShiftBegun}, third branch {run.ChoseThirdBranch}, alarm off {run.AlarmOff}, can escape {run.CanEscape}, knife {run.HasKnife}/{run.KnifeDrawn}, microwaves {run.MicrowavesBlown}, morning {run.HeroicMorningShown}"));
            digest.Add("player", run.Movement is { } player ? Place(player.Transform) : "none");
        }
        digest.Add("customers", Places<Cliente>(engine));
        digest.Add("killer", Places<Killer>(engine));
        digest.Add("conversation", DialogueManager.Instance?.currentDialogueNodeData?.NodeGuid ?? "none");
        return digest;
    }

    private static string Places<T>(Engine engine) where T : Component
    {
        List<T> found = [];
        engine.Scenes.FindAll(found);
        return string.Join("; ", found.Select(c => $"{c.Owner.Name} {Place(c.Transform)}"));
    }

    private static string Place(Transform transform) => $"{Rounded(transform.Position)} facing {Rounded(Vector3.Transform(Vector3.UnitZ, transform.Rotation))}";

    private static string Rounded(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");
}
