using Platform;

namespace Varlo.Event;

/// <summary>Deactivates the customer the conversation bridge remembers (the thief being judged).</summary>
public sealed class DesactivarLadron : DialogueEventSO
{
    private SceneObject? interactuableActual;

    public override void RunEvent()
    {
        interactuableActual = GameManagerScript.instance?.dialogo?.interactuableActual;
        if (interactuableActual.Exists()) { interactuableActual!.SetActive(false); }
    }
}
