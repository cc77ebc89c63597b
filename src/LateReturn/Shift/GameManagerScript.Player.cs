using System.Numerics;
using Platform;

/// <summary>Taking the player's movement away, placing the player, and giving the movement back.</summary>
public sealed partial class GameManagerScript
{
    /// <summary>Sum of squared channel differences below which two colours count as equal.</summary>
    private const float ColourTolerance = 1e-10f;

    public void DesactivarJugador()
    {
        if (jugador_cc is not null) { jugador_cc.Enabled = false; }
        if (scr_jugadorMov is null) { return; }
        scr_jugadorMov.move = Vector3.Zero;
        if (scr_jugadorMov.scr_headbobSistema is not null) { scr_jugadorMov.scr_headbobSistema.Enabled = false; }
        scr_jugadorMov.Enabled = false;
    }

    /// <summary>Gives the controls back; during the shift (the computer white) it also sends the next customer.</summary>
    public void ActivarJugador()
    {
        if (jugador_cc is not null) { jugador_cc.Enabled = true; }
        if (scr_jugadorMov is not null)
        {
            scr_jugadorMov.Enabled = true;
            if (scr_jugadorMov.scr_headbobSistema is not null) { scr_jugadorMov.scr_headbobSistema.Enabled = true; }
        }
        if (material_PC is not null && SameColour(material_PC.Color, Color.White)) { MandarCliente(); }
    }

    /// <summary>Places the player in world space facing the given yaw in degrees; pitch and roll become 0.</summary>
    public void MoverJugador(Vector3 pos, float rotacion)
    {
        if (jugador is null) { return; }
        jugador.Transform.Rotation = Angles.Yaw(rotacion);
        jugador.Transform.Position = pos;
    }

    private static bool SameColour(Color a, Color b)
    {
        var r = a.R - b.R;
        var g = a.G - b.G;
        var bl = a.B - b.B;
        var al = a.A - b.A;
        return (r * r) + (g * g) + (bl * bl) + (al * al) < ColourTolerance;
    }
}
