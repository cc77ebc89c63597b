using LateReturn.Store;

namespace Varlo.Event;

/// <summary>Puts a picture on the back room's television (snow, the news, the tape, black) as a line says it is there.</summary>
public sealed class CambiarTelevision : DialogueEventSO
{
    public TvPicture imagen;

    public override void RunEvent() => GameManagerScript.instance?.MostrarEnTelevision(imagen);
}
