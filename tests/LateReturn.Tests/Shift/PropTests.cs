/*
 * Drives the shop's props through a small simulated store: microwaves, the radio, the counter bell
 * and a car with an alarm. Each test gets its own store from Store, builds a microwave or car with
 * the Make helpers or takes an object the manager already holds, then calls the prop's methods
 * directly. Simulated time is moved on with Frames and Seconds, so the placement of those calls
 * between the checks is part of what is tested.
 */
using Platform;

namespace LateReturn.Tests.Shift;

public class PropTests
{
    /// <summary>
    /// The clip lengths matter to the caller: the 0.05 s beep ends well within a 0.2 s wait, while
    /// the 1 s boom is still sounding when it is checked. The pitch of 1.2 is the base for the
    /// expected final pitch.
    /// </summary>
    private static Microwave MakeMicrowave(MiniatureStore store, string name)
    {
        var scene = store.Engine.Scenes.Active!;
        var obj = scene.CreateObject(name);
        var microwave = obj.AddComponent<Microwave>();
        microwave.microwave_bc = obj.AddComponent<BoxCollider>();
        microwave.microwave_ps = obj.AddComponent<ParticleEmitter>();
        microwave.microwave_beep = obj.AddComponent<AudioSource>();
        microwave.microwave_beep.Clip = MiniatureStore.Clip("beep", 0.05f);
        microwave.microwave_beep.Pitch = 1.2f;
        microwave.microwave_explosion = scene.CreateObject(name + "Boom").AddComponent<AudioSource>();
        microwave.microwave_explosion.Clip = MiniatureStore.Clip("boom", 1f);
        return microwave;
    }

    private static MiniatureStore Store()
    {
        var store = new MiniatureStore();
        store.Frames();
        return store;
    }

    [Fact]
    public void Five_presses_beep_ever_higher_and_the_sixth_blows_the_microwave_up_silently()
    {
        var store = Store();
        var microwave = MakeMicrowave(store, "Micro1");
        for (var i = 0; i < 5; i++)
        {
            microwave.MicrowaveBoton();
            Assert.True(microwave.microwave_beep!.IsPlaying);
            // Waiting past the end of the beep means that IsPlaying on the next pass can only come
            // from the new press.
            store.Seconds(0.2f);
        }
        // Five presses raise the pitch by 0.1 each: 1.2 + 5 × 0.1 = 1.7, compared to four decimals
        // because of float rounding.
        Assert.Equal(1.7f, microwave.microwave_beep!.Pitch, 4);
        microwave.MicrowaveBoton();
        // The fifth beep has run out by now, so silence here shows that the sixth press started no
        // beep.
        Assert.False(microwave.microwave_beep.IsPlaying);
        Assert.Equal(1.7f, microwave.microwave_beep.Pitch, 4);
        Assert.True(microwave.microwave_explosion!.IsPlaying);
        Assert.True(microwave.microwave_ps!.IsPlaying);
        Assert.False(microwave.microwave_bc!.Enabled);
        Assert.False(microwave.Enabled);
        Assert.Equal(1, store.Manager.total_microwaves);
    }

    [Fact]
    public void The_second_blown_microwave_makes_the_radio_reachable_and_it_switches_on_each_use()
    {
        var store = Store();
        var radio = store.Manager.radio_bc!;
        store.Manager.SumarMicrowaves();
        Assert.False(radio.Enabled);
        store.Manager.SumarMicrowaves();
        Assert.True(radio.Enabled);
        // A third microwave must not switch the radio's collider off again, which a toggle or a
        // test for exactly two would do.
        store.Manager.SumarMicrowaves();
        Assert.True(radio.Enabled);
        store.Manager.PrenderRadio();
        Assert.True(store.Manager.musica_radio!.IsPlaying);
        store.Manager.PrenderRadio();
        Assert.False(store.Manager.musica_radio.IsPlaying);
    }

    [Fact]
    public void The_counter_bell_sounds_at_most_once_per_fifth_of_a_second()
    {
        var store = Store();
        var bell = store.Manager.sfx_campana_interact!;
        store.Manager.InteractuarCampana();
        Assert.True(bell.IsPlaying);
        store.Seconds(0.1f);
        Assert.False(bell.IsPlaying);
        store.Manager.InteractuarCampana();
        Assert.False(bell.IsPlaying);
        // The refused ring at 0.1 s must not restart the wait: 0.1 + 0.15 = 0.25 s since the first
        // ring is enough, while 0.15 s since the refused one would not be.
        store.Seconds(0.15f);
        store.Manager.InteractuarCampana();
        Assert.True(bell.IsPlaying);
    }

    private static Auto MakeCar(MiniatureStore store, bool lightsOn)
    {
        var scene = store.Engine.Scenes.Active!;
        var obj = scene.CreateObject("Auto");
        var car = obj.AddComponent<Auto>();
        car.material_auto = new Material("Luces");
        if (lightsOn) { car.material_auto.EnableKeyword(Material.EmissionKeyword); }
        car.luces_auto = scene.CreateObject("Luces");
        car.luces_auto.SetActive(lightsOn);
        car.auto_animator = MiniatureStore.Animated(obj, "New State", "AutoAlarma");
        car.sfx_alarma = obj.AddComponent<AudioSource>();
        car.sfx_alarma.Clip = MiniatureStore.Clip("alarma", 3f);
        car.interactuable = store.Manager.interactuableAuto;
        return car;
    }

    [Fact]
    public void The_car_starts_dark_its_alarm_flashes_the_lights_and_switching_it_off_leaves_them_off()
    {
        var store = Store();
        // Starting with the lights on makes the dark state after the first frames the car's own
        // doing.
        var car = MakeCar(store, lightsOn: true);
        store.Frames();
        Assert.False(car.material_auto!.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.False(car.luces_auto!.ActiveSelf);
        car.PrenderAlarma();
        Assert.True(car.interactuable!.Enabled);
        Assert.Equal("AutoAlarma", car.auto_animator!.CurrentStateName);
        Assert.True(car.sfx_alarma!.IsPlaying);
        car.CambiarLuces();
        Assert.True(car.material_auto.IsKeywordEnabled(Material.EmissionKeyword) && car.luces_auto.ActiveSelf);
        car.CambiarLuces();
        // Joined with "or" so that either light still being on fails; the check for lit lights
        // uses "and" to demand both.
        Assert.False(car.material_auto.IsKeywordEnabled(Material.EmissionKeyword) || car.luces_auto.ActiveSelf);
        // The lights are already off here, so a plain flip inside ApagarAlarma would turn them on
        // and fail the next check.
        car.ApagarAlarma();
        Assert.False(car.material_auto.IsKeywordEnabled(Material.EmissionKeyword) || car.luces_auto.ActiveSelf);
        Assert.Equal("New State", car.auto_animator.CurrentStateName);
        Assert.False(car.sfx_alarma.IsPlaying);
        Assert.True(car.interactuable.Enabled);
    }
}
