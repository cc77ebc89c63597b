using Platform;

namespace LateReturn.Sound;

/// <summary>
/// The names of the clips in the <see cref="SoundBank"/>, for scene builders and resource lookups,
/// with the audio source or clip list each one is made for.
/// </summary>
public static class SoundNames
{
    /// <summary>The player's and customers' steps on tiles (`sonidos_random[0]`).</summary>
    public const string FootstepTile1 = "footstep.tile.1";

    /// <summary>The other tile step (`sonidos_random[1]`).</summary>
    public const string FootstepTile2 = "footstep.tile.2";

    /// <summary>The killer's boots (`Killer.sonidos_random[0]`).</summary>
    public const string FootstepHeavy1 = "footstep.heavy.1";

    /// <summary>The killer's other boot (`Killer.sonidos_random[1]`).</summary>
    public const string FootstepHeavy2 = "footstep.heavy.2";

    /// <summary>A step on the wooden stairs down to the basement.</summary>
    public const string FootstepStairs = "footstep.stairs";

    /// <summary>The glass entrance door with its shop bells, opening and closing (`sfx_puertas[0]`).</summary>
    public const string DoorEntrance = "door.entrance";

    /// <summary>A creaking door opening: the counter, downstairs and knife-room doors (`sfx_puertas[1]`, `[2]`, `[4]`).</summary>
    public const string DoorOpen = "door.open";

    /// <summary>A door shutting with its latch (`sfx_puertas[3]`, `[5]`).</summary>
    public const string DoorClose = "door.close";

    /// <summary>Keys shaken and turned in the entrance lock (`sfx_llave`).</summary>
    public const string Key = "key";

    /// <summary>The waiting customer's bell, one ring; played looped (`sfx_campana`).</summary>
    public const string BellWaiting = "bell.waiting";

    /// <summary>The counter bell rung by the player (`sfx_campana_interact`).</summary>
    public const string BellCounter = "bell.counter";

    /// <summary>The computer starting up (`sfx_PC[0]`).</summary>
    public const string ComputerStart = "computer.start";

    /// <summary>The computer running, a fan hum; played looped (`sfx_PC[1]`).</summary>
    public const string ComputerRunning = "computer.running";

    /// <summary>A microwave's button (`microwave_beep`).</summary>
    public const string MicrowaveBeep = "microwave.beep";

    /// <summary>A microwave blowing up (`microwave_explosion`).</summary>
    public const string MicrowaveExplosion = "microwave.explosion";

    /// <summary>The car alarm; played looped (`sfx_alarma`).</summary>
    public const string CarAlarm = "car.alarm";

    /// <summary>The car getting away in a hurry, for ending 2 (`sonidos_auto[0]`).</summary>
    public const string CarEscape = "car.escape";

    /// <summary>The car starting calmly and driving off, for ending 3 (`sonidos_auto[1]`).</summary>
    public const string CarLeave = "car.leave";

    /// <summary>A thief arrested (`sfx_arresto`).</summary>
    public const string StingArrest = "sting.arrest";

    /// <summary>A thief let go (`sfx_no_arresto`).</summary>
    public const string StingRelease = "sting.release";

    /// <summary>An item picked up, such as the key (`sfx_item`).</summary>
    public const string ItemPickup = "item.pickup";

    /// <summary>The knife drawn (`sfx_cuchillo`).</summary>
    public const string KnifeDraw = "knife.draw";

    /// <summary>The killer stabbed, in the heroic ending (`sfx_ataque`).</summary>
    public const string KnifeStab = "knife.stab";

    /// <summary>The short scare after the descent (`sfx_microsusto`).</summary>
    public const string ScareShort = "scare.short";

    /// <summary>The killer's attack (`KillerGameOver.sonido_susto`).</summary>
    public const string ScareAttack = "scare.attack";

    /// <summary>The killer's blow (`KillerGameOver.sonido_golpe`).</summary>
    public const string Blow = "blow";

    /// <summary>What the radio plays; looped (`musica_radio`).</summary>
    public const string MusicRadio = "music.radio";

    /// <summary>The chase; looped (`sonido_persecusion`).</summary>
    public const string MusicChase = "music.chase";

    /// <summary>The morning after the attack, in the first ending scene; looped.</summary>
    public const string MusicAftermath = "music.aftermath";

    /// <summary>The drive home of the car endings; looped.</summary>
    public const string MusicDrive = "music.drive";

    /// <summary>The heroic ending's morning, once.</summary>
    public const string MusicDawn = "music.dawn";

    /// <summary>The main menu and the credits; looped.</summary>
    public const string MusicMenu = "music.menu";

    /// <summary>The store's fluorescent lights; looped.</summary>
    public const string AmbienceStore = "ambience.store";

    /// <summary>Wind and far traffic outside; looped.</summary>
    public const string AmbienceStreet = "ambience.street";

    /// <summary>The typing tick of the car ending's text (`sonido_dialogo`).</summary>
    public const string UiTyping = "ui.typing";

    /// <summary>A menu button.</summary>
    public const string UiClick = "ui.click";

    /// <summary>Whose volume a clip of the bank is heard at: the music by its name, every other clip an effect (voices are made apart).</summary>
    public static AudioGroup GroupOf(string name) => name.StartsWith("music.", StringComparison.Ordinal) ? AudioGroup.Music : AudioGroup.Effects;
}
