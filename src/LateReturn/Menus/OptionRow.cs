using Platform;

namespace LateReturn.Menus;

/// <summary>
/// A setting bound to the control that shows it: read into the control quietly at the start, then
/// applied and stored on each change. The row finds its control through a getter, so the rows of
/// the four settings find theirs in the fields of <see cref="Opciones"/>.
/// </summary>
internal abstract class OptionRow
{
    public abstract OptionSetting Setting { get; }

    /// <summary>Sets the control from the stored value without a change notice; a row with no control reads nothing.</summary>
    public abstract void Load(Engine engine);

    /// <summary>Applies and stores what the control shows, or the default where there is no control.</summary>
    public abstract void ApplyShown(Engine engine);

    /// <summary>Shows a change made elsewhere; the control's own notice then applies and stores it.</summary>
    public virtual void Follow(Engine engine)
    {
    }
}
