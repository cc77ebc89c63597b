using System.Numerics;
using Platform;

/// <summary>
/// Sways the camera's carrier in a figure-eight while the player moves forwards or to the right,
/// and eases it back to its rest position (the parent's origin).
/// </summary>
public sealed class HeadbobSistema : Component
{
    private const float ReturnRate = 5f;

    public JugadorMovimiento? scr_jugadorMov;
    public float cantidad = 0.002f;
    public float frecuencia = 10f;
    public float smooth = 10f;
    private readonly Vector3 StartPos = Vector3.Zero;

    /// <summary>Chosen in the options: off, the camera never sways (it still eases back to rest).</summary>
    public bool balanceo = true;

    public override void OnUpdate()
    {
        var mov = scr_jugadorMov;
        // The signed average of the stick: backwards or left alone does not bob.
        if (balanceo && mov is not null && (mov.x_move + mov.y_move) * 0.5f > 0f) { EmpezarHeadbob(); }
        var position = Transform.LocalPosition;
        if (Vector3.DistanceSquared(position, StartPos) >= 1e-10f)
        {
            var k = Math.Clamp(ReturnRate * Engine.Time.DeltaTime, 0f, 1f);
            Transform.LocalPosition = Vector3.Lerp(position, StartPos, k);
        }
    }

    public void EmpezarHeadbob()
    {
        var t = (float)Engine.Time.Time;
        var s = Math.Clamp(smooth * Engine.Time.DeltaTime, 0f, 1f);
        var dx = cantidad * MathF.Cos(t * frecuencia * 0.5f) * 1.6f * s;
        var dy = cantidad * MathF.Sin(t * frecuencia) * 1.4f * s;
        Transform.LocalPosition += new Vector3(dx, dy, 0f);
    }
}
