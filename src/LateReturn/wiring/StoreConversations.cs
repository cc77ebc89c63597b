using Platform;
using Varlo;

namespace LateReturn.Wiring;

/// <summary>
/// The store's conversations by asset name, from the dialogue content registered at start-up.
/// A graph the content does not have is reported once, in one warning, and left unset.
/// </summary>
public sealed class StoreConversations(Engine engine)
{
    public const string Monitor = "MonitorMostrador";
    public const string Television = "DialogoTV";
    public const string EndOfShift = "DialogoFinalTurno";
    public const string Sheet = "DialogoHoja";
    public const string DeskComputer = "DialogoPCEscritorio";
    public const string TapeBefore = "DialogoVHSFinalAntes";
    public const string Tape = "DialogoVHSFinal";
    public const string TapeDuringAlarm = "DialogoVHSFinalAlarma";
    public const string Car = "DialogoAuto";

    private readonly List<string> missing = [];

    /// <summary>The conversation of a customer or thief, by its scene object's name ("ClienteN1", "ClienteL2").</summary>
    public static string ForCustomer(string customer) =>
        customer.StartsWith("ClienteL", StringComparison.Ordinal) ? "DialogoLadron" + customer["Cliente".Length..] : "Dialogo" + customer;

    public DialogueContainerSO? Get(string name)
    {
        var graph = engine.Resources.Load<DialogueContainerSO>(name);
        if (graph is null && !missing.Contains(name)) { missing.Add(name); }
        return graph;
    }

    public void ReportMissing()
    {
        if (missing.Count > 0) { engine.Log.Warning($"The store has no conversation for: {string.Join(", ", missing)}."); }
    }
}
