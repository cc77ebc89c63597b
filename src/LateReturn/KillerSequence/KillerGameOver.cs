using LateReturn.Endings;
using Platform;

/// <summary>
/// On the killer of the attack: its "Attack" animation calls these at the marked times, the scare
/// first, then the blow, the game-over screen, and last the first ending scene.
/// </summary>
public sealed class KillerGameOver : Component
{
    public SceneObject? CanvasGameOver;
    public AudioSource? sonido_golpe;
    public AudioSource? sonido_susto;
    public AudioSource? sonido_persecusion;

    public void SonidoSusto() => sonido_susto?.Play();

    public void SonidoGolpe() => sonido_golpe?.Play();

    public void GameOver()
    {
        CanvasGameOver?.SetActive(true);
        sonido_susto?.Stop();
        sonido_persecusion?.Stop();
    }

    public void IrEscenaFinal1() => Engine.Scenes.Load(AttackEndingScene.BuildIndex);
}
