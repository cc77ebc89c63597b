using System.Numerics;
using LateReturn.Store;
using Platform;

namespace LateReturn.Sound;

/// <summary>
/// The store's audio sources with their clips from the game's sound bank: the manager's door,
/// key, computer, bell, verdict, music and scare sources, and the two ambience loops. Sounds of a
/// place come from that place; stings and music are heard the same everywhere.
/// </summary>
public static class SoundWiring
{
    public static void Build(StoreLayout layout, GameManagerScript manager)
    {
        var scene = layout.Scene;
        var entrance = layout.PuertaEntrada.Door;
        var downstairs = layout.CuartoTrasero.PuertaPisoAbajo.Door;
        var knifeRoom = layout.PisoAbajo.PuertaSalaCuchillo.Door;
        manager.sfx_puertas =
        [
            At(entrance, SoundNames.DoorEntrance),
            At(layout.Cajero.PuertaCajero.Door, SoundNames.DoorOpen),
            At(downstairs, SoundNames.DoorOpen),
            At(downstairs, SoundNames.DoorClose),
            At(knifeRoom, SoundNames.DoorOpen),
            At(knifeRoom, SoundNames.DoorClose),
        ];
        manager.sfx_llave = At(entrance, SoundNames.Key);
        var computer = layout.Cajero.PCCajero;
        manager.sfx_PC = [At(computer, SoundNames.ComputerStart), At(computer, SoundNames.ComputerRunning, loop: true)];
        manager.sfx_campana = At(layout.Cajero.posicion_cajero, SoundNames.BellWaiting);
        manager.sfx_campana_interact = At(layout.Cajero.Campana, SoundNames.BellCounter);
        manager.musica_radio = At(layout.CuartoTrasero.Radio, SoundNames.MusicRadio, loop: true);

        var everywhere = scene.CreateObject("Sonidos");
        manager.sfx_arresto = Flat(everywhere, SoundNames.StingArrest);
        manager.sfx_no_arresto = Flat(everywhere, SoundNames.StingRelease);
        manager.sonido_persecusion = Flat(everywhere, SoundNames.MusicChase, loop: true);
        manager.sfx_item = Flat(everywhere, SoundNames.ItemPickup);
        manager.sfx_cuchillo = Flat(everywhere, SoundNames.KnifeDraw);
        manager.sfx_microsusto = Flat(everywhere, SoundNames.ScareShort);

        Ambience(scene, "AmbienteTienda", new Vector3(9f, 2.8f, 15f), SoundNames.AmbienceStore, 14f);
        Ambience(scene, "AmbienteCalle", new Vector3(12f, 2f, 31f), SoundNames.AmbienceStreet, 22f);
    }

    /// <summary>A source heard from where its object stands.</summary>
    public static AudioSource At(SceneObject owner, string clip, bool loop = false, float reach = 18f)
    {
        var source = Flat(owner, clip, loop);
        source.Spatial = true;
        source.MinDistance = 1.5f;
        source.MaxDistance = reach;
        return source;
    }

    public static AudioSource Flat(SceneObject owner, string clip, bool loop = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = SoundBank.Shared.Get(clip);
        source.Loop = loop;
        return source;
    }

    /// <summary>A scene's bed of sound, music or ambience, that starts whenever its object is shown, looping if its recipe loops.</summary>
    public static AudioSource Backdrop(SceneObject owner, string clip)
    {
        var music = Flat(owner, clip, loop: SoundBank.IsLoop(clip));
        music.PlayOnEnable = true;
        return music;
    }

    private static void Ambience(Scene scene, string name, Vector3 position, string clip, float reach)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var source = At(obj, clip, loop: true, reach);
        source.MinDistance = reach * 0.5f;
        source.Volume = 0.6f;
        source.PlayOnEnable = true;
    }
}
