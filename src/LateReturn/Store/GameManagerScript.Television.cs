using LateReturn.Store;

/// <summary>The manager's television: what the conversations' lines put on it.</summary>
public sealed partial class GameManagerScript
{
    public TelevisionPicture? television;

    public void MostrarEnTelevision(TvPicture picture) => television?.Show(picture);
}
