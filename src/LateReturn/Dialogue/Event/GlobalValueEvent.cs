using Varlo.GlobalValue;

namespace Varlo.Event;

/// <summary>
/// Applies one operation to a global value and saves it at once. An operand that cannot be
/// converted throws <see cref="GlobalValueConversionException"/>; the runner logs it and stops that walk.
/// </summary>
public sealed class GlobalValueEvent : DialogueEventSO
{
    private GlobalValueManager? manager;

    public GlobalValueOperationClass Operation = new();

    public override void RunEvent()
    {
        manager = GlobalValueManager.Load();
        if (manager is null) { return; }
        manager.LoadFile();
        manager.Set(Operation.ValueName, Operation.Operation, Operation.OperationValue);
    }
}
