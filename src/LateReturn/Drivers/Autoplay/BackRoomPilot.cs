/*
 * Works out its next move afresh on each Step from the state of the store, so the order of the
 * checks is the order of the plan: microwaves, radio, armchair. AutoplayRun calls Step once per
 * frame after the menu opening is done, and stops when Done is set. Only the microwaves already
 * reported and the sight of the television are remembered between frames.
 */
using LateReturn.Shift;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// Plays in the margins of the shift: presses two microwaves until they blow up, which frees the
/// radio, switches the radio on, then sits in the armchair and watches the television to the end
/// of its conversation.
/// </summary>
public sealed class BackRoomPilot : IPilot
{
    private const int MicrowavesToBlow = 2;
    private readonly Engine engine;
    private readonly PilotTools tools;
    private readonly List<Microwave> microwaves = [];
    private readonly HashSet<Microwave> blown = [];
    private bool watching;

    public BackRoomPilot(Engine engine, PilotTools tools)
    {
        this.engine = engine;
        this.tools = tools;
    }

    public List<string> Events { get; } = [];

    public string Doing { get; private set; } = "starting";

    public bool Done { get; private set; }

    public void Step()
    {
        if (IRunView.Current is not { Ready: true } run) { Doing = "waiting for the store"; return; }
        if (!run.PlayerHasControls)
        {
            tools.Steering.Stop();
            Doing = "in a conversation";
            // Latched, because the flag is read only while the controls are taken away; it must
            // still be known once they return.
            watching |= run.WatchingTelevision;
            tools.Talk.Step();
            return;
        }
        // Reached only with the controls back, so the television's conversation is over by now.
        if (watching)
        {
            Done = true;
            Events.Add("watched the television");
            return;
        }
        // Runs before the count is tested, so the last explosion is noted before the plan moves on
        // to the radio.
        NoteBlown();
        if (run.MicrowavesBlown < MicrowavesToBlow)
        {
            PressMicrowave();
            return;
        }
        if (run.RadioMusic is not { IsPlaying: true })
        {
            var radio = run.Radio;
            if (radio is null) { Doing = "no radio"; return; }
            Doing = "switching the radio on";
            // Reach is repeated each frame until the music plays, so the event is added only if it
            // is not yet listed.
            if (tools.Reacher.Reach(radio.Owner, radio.Transform.TransformPoint(radio.Center)) && !Events.Contains("the radio plays")) { Events.Add("the radio plays"); }
            return;
        }
        var armchair = run.Armchair;
        if (armchair is null) { Doing = "no armchair"; return; }
        Doing = "sitting down in front of the television";
        tools.Reacher.Reach(armchair.Owner, armchair.Transform.Position + new System.Numerics.Vector3(0, 0.5f, 0));
    }

    private void NoteBlown()
    {
        // The store's microwaves never change during a run: look them up once.
        if (microwaves.Count == 0) { engine.Scenes.FindAll(microwaves); }
        // A disabled microwave counts as blown. Add returns false for one already in the set, so
        // each is reported once however many frames follow.
        foreach (var gone in microwaves.Where(m => !m.Enabled && blown.Add(m))) { Events.Add($"blew up {gone.Name}"); }
    }

    private void PressMicrowave()
    {
        // Ordering by name keeps the same target from frame to frame until it is disabled,
        // whatever order the scene lists them in.
        var target = microwaves.Where(m => m.Enabled && m.microwave_bc is { Enabled: true }).OrderBy(m => m.Name, StringComparer.Ordinal).FirstOrDefault();
        if (target is null) { Doing = "no microwave left to press"; return; }
        Doing = $"pressing {target.Name}";
        var box = target.microwave_bc!;
        tools.Reacher.Reach(box.Owner, box.Transform.TransformPoint(box.Center));
    }
}
