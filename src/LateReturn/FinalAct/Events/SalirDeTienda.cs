using Platform;

namespace Varlo.Event;

/// <summary>Sends the customer the conversation bridge remembers out of the store.</summary>
public sealed class SalirDeTienda : DialogueEventSO
{
    private Cliente? clienteComponent;

    public override void RunEvent()
    {
        clienteComponent = GameManagerScript.instance?.dialogo?.cliente_component;
        if (clienteComponent.Exists()) { clienteComponent!.SalirDeLaTienda(); }
    }
}
