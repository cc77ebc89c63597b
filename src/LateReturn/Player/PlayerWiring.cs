using System.Numerics;
using LateReturn.Building;
using LateReturn.Sound;
using LateReturn.Store;
using Platform;

namespace LateReturn.Player;

/// <summary>
/// The clerk: a character controller with the first-person components, standing behind the
/// counter facing the shop, kept inside the world by the lot's guard. The camera hangs under a pivot at eye height through the head-bob
/// object, because the head bob eases its object back to the parent's origin.
/// </summary>
public static class PlayerWiring
{
    /// <summary>The camera's height over the controller's centre (the eyes of a 1.8 tall clerk).</summary>
    private const float EyeHeight = 0.72f;

    private const float StaminaDrain = 1.6f;
    private const float StaminaRefill = 1f;

    public static PlayerRig Build(StoreLayout layout, Vector3 start)
    {
        var scene = layout.Scene;
        var player = scene.CreateObject("Jugador");
        player.Layer = Layers.Characters;
        player.Transform.Position = start;
        player.Transform.Rotation = Angles.Yaw(0f);
        var controller = player.AddComponent<CharacterController>();
        controller.Height = 1.8f;
        controller.Radius = 0.3f;

        var pivot = scene.CreateObject("Cabeza", player);
        pivot.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var bobber = scene.CreateObject("Headbob", pivot);
        var headbob = bobber.AddComponent<HeadbobSistema>();
        var eyes = scene.CreateObject("Camara", bobber);
        var camera = eyes.AddComponent<Camera>();
        camera.FieldOfView = JugadorMovimiento.UnzoomedFieldOfView;
        camera.Near = 0.05f;
        camera.Far = 120f;
        eyes.AddComponent<AudioListener>();
        var knife = HeldKnife(layout, eyes);

        var movement = player.AddComponent<JugadorMovimiento>();
        movement.characterController = controller;
        movement.camara = camera;
        movement.scr_headbobSistema = headbob;
        headbob.scr_jugadorMov = movement;

        var stamina = player.AddComponent<JugadorStamina>();
        stamina.Stamina = JugadorStamina.Full;
        stamina.dValue = StaminaDrain;
        stamina.iValue = StaminaRefill;
        stamina.scr_jugadorMov = movement;
        stamina.sonidos_pasos = player.AddComponent<AudioSource>();
        stamina.sonidos_random = [SoundBank.Shared.Get(SoundNames.FootstepTile1), SoundBank.Shared.Get(SoundNames.FootstepTile2)];
        movement.scr_jugadorStamina = stamina;

        var ray = player.AddComponent<JugadorRaycast>();
        ray.camara = camera;
        // Walls block the ray and usable things answer it; zones, props and bodies are looked through.
        ray.layer_mask = Layers.InteractionRayMask;
        player.AddComponent<JugadorColisiones>();
        var guard = layout.Exterior.Guard;
        guard.Target = player;
        // Put back at the door, the player stops falling.
        guard.Returned.AddListener(() => movement.move = Vector3.Zero);
        return new PlayerRig(player, controller, movement, stamina, headbob, ray, camera, knife);
    }

    /// <summary>The knife held low in view once it is drawn; hidden until then.</summary>
    private static SceneObject HeldKnife(StoreLayout layout, SceneObject eyes)
    {
        var b = new PieceBuilder(layout.Scene);
        var knife = b.Group("cuchilloCam", new Vector3(0.22f, -0.2f, 0.45f), -12f, eyes);
        b.Box("Hoja", layout.Materials.Steel, new Vector3(0f, 0f, 0.09f), new Vector3(0.03f, 0.008f, 0.2f), knife, Layers.Props);
        b.Box("Mango", layout.Materials.Plastic, new Vector3(0f, 0f, -0.06f), new Vector3(0.03f, 0.022f, 0.11f), knife, Layers.Props);
        knife.SetActive(false);
        return knife;
    }
}
