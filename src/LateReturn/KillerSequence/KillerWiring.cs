using LateReturn.Endings;
using LateReturn.Player;
using LateReturn.Sound;
using LateReturn.Store;
using Platform;
using Tolmira;

namespace LateReturn.KillerSequence;

/// <summary>
/// The killer sequence's parts of the store: the killer (its agent, walk, footsteps and the chase
/// music), the body part whose sighting counts, the attack with its sounds and the game-over
/// screen, the heroic ending's overlay, and the basement's darker air.
/// </summary>
public static class KillerWiring
{
    /// <summary>Just faster than the clerk walks and slower than the clerk runs: running is the way out.</summary>
    public const float ChaseSpeed = 2.35f;

    public static void Build(StoreLayout layout, GameManagerScript manager, PlayerRig player)
    {
        var scene = layout.Scene;
        var body = layout.Reparto.Killer;
        var agent = body.Root.AddComponent<NavigationAgent>();
        agent.Speed = ChaseSpeed;
        agent.AngularSpeed = 240f;
        agent.StoppingDistance = 0.2f;
        var killer = body.Root.AddComponent<Killer>();
        killer.monstruo_agente = agent;
        killer.Jugador = player.Jugador;
        killer.killer_anim = body.Animator;
        killer.sfx_paso = SoundWiring.At(body.Root, SoundNames.FootstepHeavy1, reach: 22f);
        killer.sfx_paso.MinDistance = 2f;
        killer.sonidos_random = [SoundBank.Shared.Get(SoundNames.FootstepHeavy1), SoundBank.Shared.Get(SoundNames.FootstepHeavy2)];
        killer.sonido_persecusion = manager.sonido_persecusion;
        manager.scr_killer = killer;
        manager.scr_killerVisible = layout.Reparto.KillerCuerpoVisible.AddComponent<KillerVisible>();

        var attack = layout.Ataque.KillerGameOver.Owner.AddComponent<KillerGameOver>();
        var gameOver = GameOverCanvas.Build(scene);
        Localize.Text(gameOver.Titulo, EndingTexts.GameOver);
        attack.CanvasGameOver = gameOver.Canvas;
        attack.sonido_susto = SoundWiring.Flat(attack.Owner, SoundNames.ScareAttack);
        attack.sonido_golpe = SoundWiring.Flat(attack.Owner, SoundNames.Blow);
        attack.sonido_persecusion = manager.sonido_persecusion;

        var overlay = HeroicOverlay.Build(scene);
        var heroic = overlay.Canvas.AddComponent<FinalesSecretos>();
        heroic.textoFinalSecreto = overlay.Titulo.Owner.AddComponent<LocalizeUIText>();
        heroic.textoFinalSecreto.LocalizeMaster = LocalizeMaster.Of(scene.Engine);
        Localize.Text(overlay.Subtitulo, EndingTexts.FinalHeroicoEpilogue);
        heroic.FinalesTrad = [EndingWiring.Texts(scene, EndingTexts.FinalHeroico)];
        // Hidden until the kill, which puts the same words there again before it shows them.
        heroic.textoFinalSecreto.LocalizeScritableObject = heroic.FinalesTrad[0];
        // The stab sounds as the overlay comes on, so it plays from an object that is already active.
        heroic.sfx_ataque = SoundWiring.Flat(scene.CreateObject("SonidoAtaque"), SoundNames.KnifeStab);
        heroic.sfx_persecusion = manager.sonido_persecusion;
        SoundWiring.Backdrop(overlay.Canvas, SoundNames.MusicDawn);
        manager.scr_finales_secretos = heroic;

        scene.CreateObject("AireSotano").AddComponent<BasementAmbience>();
    }
}
