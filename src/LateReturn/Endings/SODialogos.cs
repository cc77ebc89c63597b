/// <summary>The lines of the car ending's epilogue in one language, in the order they are shown (a data asset).</summary>
public sealed class SODialogos
{
    public string name = "";

    public string[] lineasDialogo = [];
}
