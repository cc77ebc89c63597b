using System.Collections;
using Platform;

/// <summary>
/// The car ending's own small dialogue, apart from the conversation engine: one panel, one label,
/// lines typed a character at a time with a tick, and one control (<see cref="EmpezarDialogo"/>)
/// that starts the dialogue, completes the line being typed, or moves on. Line set 0 is the one
/// shown; the ending puts the set of its language there before it starts.
/// </summary>
public sealed class DialogoFinal2y3 : Component
{
    /// <summary>Scaled seconds between two typed characters.</summary>
    public const float SecondsPerCharacter = 0.02f;

    /// <summary>The line set in use: nothing changes it, so set 0 is always the one shown.</summary>
    private const int DialogoActual = 0;

    public SceneObject? panelDialogo;
    public TextLabel? textoDialogo;
    public SODialogos?[] SO_Dialogos = new SODialogos?[1];
    private bool empezoDialogo;
    private int lineaActual;
    public AudioSource? sonido_dialogo;
    public EventList FinDialogo = new();

    /// <summary>Whether the dialogue is running.</summary>
    public bool EmpezoDialogo => empezoDialogo;

    private string[] Lines => DialogoActual < SO_Dialogos.Length ? SO_Dialogos[DialogoActual]?.lineasDialogo ?? [] : [];

    private string CurrentLine => lineaActual >= 0 && lineaActual < Lines.Length ? Lines[lineaActual] : "";

    /// <summary>The one advance control: start, complete the line being typed, or go on to the next.</summary>
    public void EmpezarDialogo()
    {
        if (!Enabled) { return; }
        if (!empezoDialogo)
        {
            ArrancarDialogo();
            return;
        }
        if (textoDialogo is null || textoDialogo.Text == CurrentLine)
        {
            SiguienteLineaDialogo();
            return;
        }
        StopAllRoutines();
        textoDialogo.Text = CurrentLine;
    }

    public void ArrancarDialogo()
    {
        empezoDialogo = true;
        panelDialogo?.SetActive(true);
        lineaActual = 0;
        StartRoutine(MostrarLinea());
    }

    public void SiguienteLineaDialogo()
    {
        lineaActual++;
        if (lineaActual < Lines.Length) { StartRoutine(MostrarLinea()); }
        else { TerminarDialogo(); }
    }

    public void TerminarDialogo()
    {
        empezoDialogo = false;
        if (textoDialogo is not null) { textoDialogo.Text = ""; }
        panelDialogo?.SetActive(false);
        FinDialogo.Invoke();
    }

    private IEnumerator MostrarLinea()
    {
        if (textoDialogo is not null) { textoDialogo.Text = ""; }
        var line = CurrentLine;
        foreach (var unit in line)
        {
            if (textoDialogo is not null) { textoDialogo.Text += unit; }
            sonido_dialogo?.Play();
            yield return new WaitSeconds(SecondsPerCharacter);
        }
    }
}
