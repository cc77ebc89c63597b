
namespace Varlo.Event;

/// <summary>Hides Skip and puts Next back where it sits alone.</summary>
public sealed class OcultarBotonSkip : SkipButtonPlacement
{
    public override void RunEvent() => Place(showSkip: false, DialogueScreenBuilder.LastButtonPosition);
}
