namespace LateReturn.Drivers.Autoplay;

/// <summary>A plan with something to do in the main menu before the run's shared opening presses Play.</summary>
public interface IMenuFirst
{
    /// <summary>Sets this frame's input in the menu; false once the plan is done there and Play may be pressed.</summary>
    bool StepInMenu();
}
