using LateReturn.Player;

namespace LateReturn.Store;

/// <summary>The store's flat things that turn to the player: the stars of the secret endings above the counter, upright.</summary>
public static class BillboardWiring
{
    public static void Build(StoreLayout layout, PlayerRig player)
    {
        foreach (var star in new[] { layout.Cajero.estrella_heroico, layout.Cajero.estrella_desempleado })
        {
            var billboard = star.AddComponent<Scr_Billboard>();
            billboard.camara_jugador = player.Camera;
            billboard.billboard_bool = true;
            billboard.billboard_bool2 = true;
        }
    }
}
