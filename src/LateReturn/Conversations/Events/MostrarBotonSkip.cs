
namespace Varlo.Event;

/// <summary>Shows Skip and shifts Next to make room for it.</summary>
public sealed class MostrarBotonSkip : SkipButtonPlacement
{
    public override void RunEvent() => Place(showSkip: true, DialogueScreenBuilder.NextBesideSkip);
}
