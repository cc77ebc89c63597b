using Platform;

namespace Varlo.Event;

/// <summary>One scene event: an identifier and the callbacks it runs.</summary>
public sealed class SceneDialogEventInvoke
{
    public string ID = "";
    public EventList SceneEvent = new();
}
