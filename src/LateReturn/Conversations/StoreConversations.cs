using LateReturn.Customers;
using Platform;
using Varlo;

namespace LateReturn.Conversations;

/// <summary>
/// The store's conversations by asset name, from the dialogue content registered at start-up.
/// A graph the content does not have is left unset and named once: a warning for the ones the
/// shift cannot run without (<see cref="Needed"/>, which the content check requires too), one
/// line of information for the rest.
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

    /// <summary>The conversations the shift cannot run without: the monitor's that starts it, every customer's, the end of the shift's.</summary>
    public static IEnumerable<string> Needed => [Monitor, EndOfShift, .. StoreCast.CustomerNames.Select(ForCustomer)];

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
        var needed = missing.Where(Needed.Contains).ToList();
        var rest = missing.Except(needed).ToList();
        if (needed.Count > 0) { engine.Log.Warning($"The store cannot find the conversations {string.Join(", ", needed)}: the shift will not play through without them."); }
        if (rest.Count > 0) { engine.Log.Info($"The store has no conversation for: {string.Join(", ", rest)}."); }
    }
}
