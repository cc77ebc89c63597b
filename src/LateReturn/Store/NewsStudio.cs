using System.Numerics;
using LateReturn.Building;
using LateReturn.Building.Bodies;
using LateReturn.Customers;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// The late news's studio, far under the store where no player reaches or sees: the newsreader at
/// her desk before a dark blue wall, the caption band across the lower third, three lamps, and
/// the studio's camera, which draws into the picture the back room's television shows.
/// </summary>
public static class NewsStudio
{
    private static readonly Vector3 Origin = new(5.5f, -40f, 0f);
    private const float EyeHeight = 1.4f, FieldOfView = 38f, CaptionDistance = 0.5f;

    public static Camera Build(PieceBuilder b, StoreMaterials m, RenderTexture picture)
    {
        var root = b.Group("EstudioNoticias", Origin);
        var wall = new Material("ParedEstudio") { Color = new Color(0.08f, 0.12f, 0.3f) };
        var panel = StoreMaterials.Glowing("PanelEstudio", new Color(0.1f, 0.16f, 0.36f), new Color(0.1f, 0.17f, 0.4f));
        b.Box("Fondo", wall, new Vector3(0f, 1.5f, 3.5f), new Vector3(5f, 3f, 0.1f), root);
        b.Box("PanelIzquierdo", panel, new Vector3(-0.75f, 1.65f, 3.44f), new Vector3(0.5f, 0.9f, 0.02f), root);
        b.Box("PanelDerecho", panel, new Vector3(0.75f, 1.65f, 3.44f), new Vector3(0.5f, 0.9f, 0.02f), root);
        b.Block("Mesa", m.DarkWood, new Vector3(0f, 0f, 2.2f), new Vector3(1.8f, 1.02f, 0.7f), root);
        b.Box("FrenteMesa", wall, new Vector3(0f, 0.6f, 1.84f), new Vector3(1.7f, 0.3f, 0.02f), root);
        // The newsreader's look is the one her portrait is painted from.
        var reader = BodyBuilder.Build(b, nameof(CastLooks.Noticiero), CastLooks.Noticiero, new Vector3(0f, 0f, 2.75f), 180f, root);
        BodyPoses.Idle(reader, 0f);
        b.Lamp("LuzPrincipal", LightKind.Point, new Vector3(0.4f, 1.8f, 1.8f), new Color(1f, 0.92f, 0.82f), 1.8f, 4f, root);
        b.Lamp("LuzRelleno", LightKind.Point, new Vector3(-1.1f, 1.7f, 1.4f), new Color(0.6f, 0.7f, 1f), 0.7f, 4f, root);
        b.Lamp("LuzFondo", LightKind.Point, new Vector3(0f, 2.6f, 3.2f), new Color(0.7f, 0.8f, 1f), 0.8f, 3f, root);
        var eye = b.Group("CamaraNoticias", new Vector3(0f, EyeHeight, 1.4f), 0f, root);
        var camera = eye.AddComponent<Camera>();
        camera.Target = picture;
        camera.FieldOfView = FieldOfView;
        camera.Far = 6f;
        camera.Background = new Color(0.03f, 0.04f, 0.1f);
        Caption(b, m, camera);
        TvLens.Wear(b, camera, recording: false);
        return camera;
    }

    /// <summary>The band across the picture's lower third, as wide as the view, just in front of the lens.</summary>
    private static void Caption(PieceBuilder b, StoreMaterials m, Camera camera)
    {
        var view = TvLens.ViewAt(camera, CaptionDistance);
        var height = view.X * CaptionArt.Height / CaptionArt.Width;
        var centre = new Vector3(0f, -view.Y * 0.3f, CaptionDistance);
        b.Box("Rotulo", m.NewsCaption, centre, new Vector3(view.X, height, 0.002f), camera.Owner);
    }
}
