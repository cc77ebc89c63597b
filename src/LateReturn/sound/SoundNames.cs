/*
 * Holds the string keys under which SoundBank files its recipes and registers its clips in a
 * resource store. Lookup is ordinal, so case counts: Get throws on a name without a recipe, while
 * Find returns null. Each value must stay unique, because a repeated key would silently replace
 * the earlier recipe in the bank's table.
 */
namespace LateReturn.Sound;

/// <summary>The names of the clips in the <see cref="SoundBank"/>, for scene builders and resource lookups.</summary>
public static class SoundNames
{
    /// <summary>
    /// The numbered footsteps are variants made by one synthesis method from a different number.
    /// </summary>
    public const string FootstepTile1 = "footstep.tile.1";
    public const string FootstepTile2 = "footstep.tile.2";
    public const string FootstepHeavy1 = "footstep.heavy.1";
    public const string FootstepHeavy2 = "footstep.heavy.2";
    public const string FootstepStairs = "footstep.stairs";
    public const string DoorOpen = "door.open";
    public const string DoorClose = "door.close";
    public const string Key = "key";
    /// <summary>
    /// Loops until stopped, unlike the counter bell, which sounds once.
    /// </summary>
    public const string BellWaiting = "bell.waiting";
    public const string BellCounter = "bell.counter";
    public const string ComputerStart = "computer.start";
    public const string ComputerRunning = "computer.running";
    public const string MicrowaveBeep = "microwave.beep";
    public const string MicrowaveExplosion = "microwave.explosion";
    /// <summary>
    /// The only car sound here that the bank marks as looping.
    /// </summary>
    public const string CarAlarm = "car.alarm";
    public const string CarEscape = "car.escape";
    public const string CarLeave = "car.leave";
    public const string StingArrest = "sting.arrest";
    public const string StingRelease = "sting.release";
    public const string ItemPickup = "item.pickup";
    public const string KnifeDraw = "knife.draw";
    public const string KnifeStab = "knife.stab";
    public const string ScareShort = "scare.short";
    public const string ScareAttack = "scare.attack";
    public const string Blow = "blow";
    /// <summary>
    /// The music and ambience names here are all marked as loops in the bank.
    /// </summary>
    public const string MusicRadio = "music.radio";
    public const string MusicChase = "music.chase";
    public const string MusicMenu = "music.menu";
    public const string AmbienceStore = "ambience.store";
    public const string AmbienceStreet = "ambience.street";
    public const string UiTyping = "ui.typing";
    public const string UiClick = "ui.click";
}
