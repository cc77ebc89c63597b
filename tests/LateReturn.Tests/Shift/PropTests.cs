/*
 * Exercises the store's props through the methods a player's use would reach: microwaves, radio,
 * counter bell and car. The microwave and the radio are linked through the manager, which counts
 * explosions and opens the radio at the second. Tests that depend on timing advance game time with
 * Seconds, and some stop a sound by hand so that a later IsPlaying can only mean a new start.
 */
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Shift;

public class PropTests
{
    [Fact]
    public void Five_presses_beep_ever_higher_and_the_sixth_blows_the_microwave_up_silently()
    {
        using var store = new ShiftStore();
        var microwave = store.Layout.CuartoTrasero.Microondas[0].GetComponent<Microwave>()!;
        // Taken before the first press, because the test measures the rise and not an absolute
        // pitch.
        var pitch = microwave.microwave_beep!.Pitch;
        for (var i = 0; i < 5; i++)
        {
            microwave.MicrowaveBoton();
            Assert.True(microwave.microwave_beep.IsPlaying);
            store.Seconds(0.2f);
        }
        // Five presses add 0.5 in all, an average of 0.1 each, compared to four decimal places.
        Assert.Equal(pitch + 0.5f, microwave.microwave_beep.Pitch, 4);
        // Stopped by hand, so that a beep now could only be the sixth press's, whatever the beep's length.
        microwave.microwave_beep.Stop();
        microwave.MicrowaveBoton();
        Assert.False(microwave.microwave_beep.IsPlaying);
        // The same value as after the fifth press: the exploding press neither beeps nor raises
        // the pitch.
        Assert.Equal(pitch + 0.5f, microwave.microwave_beep.Pitch, 4);
        Assert.True(microwave.microwave_explosion!.IsPlaying);
        Assert.True(microwave.microwave_ps!.IsPlaying);
        Assert.False(microwave.microwave_bc!.Enabled);
        Assert.False(microwave.Enabled);
        Assert.Equal(1, store.Manager.total_microwaves);
    }

    [Fact]
    public void The_second_blown_microwave_makes_the_radio_reachable_and_it_switches_on_each_use()
    {
        using var store = new ShiftStore();
        var radio = store.Manager.radio_bc!;
        // Called directly, since the count is all that matters here and no microwave has to blow
        // up.
        store.Manager.SumarMicrowaves();
        Assert.False(radio.Enabled);
        store.Manager.SumarMicrowaves();
        Assert.True(radio.Enabled);
        // A third explosion must leave the radio reachable, so passing the threshold doesn't
        // switch it off again.
        store.Manager.SumarMicrowaves();
        Assert.True(radio.Enabled);
        store.Manager.PrenderRadio();
        Assert.True(store.Manager.musica_radio!.IsPlaying);
        // The same call that started the music stops it on the second use.
        store.Manager.PrenderRadio();
        Assert.False(store.Manager.musica_radio.IsPlaying);
    }

    [Fact]
    public void The_counter_bell_sounds_at_most_once_per_fifth_of_a_second()
    {
        using var store = new ShiftStore();
        var bell = store.Manager.sfx_campana_interact!;
        store.Manager.InteractuarCampana();
        Assert.True(bell.IsPlaying);
        // Stopped by hand, so that only a new ring can sound it, whatever the ring's length.
        bell.Stop();
        // Half the interval of 0.2 seconds, so the next ring is refused.
        store.Seconds(0.1f);
        store.Manager.InteractuarCampana();
        Assert.False(bell.IsPlaying);
        // Now 0.25 seconds after the first ring but only 0.15 after the refused one. The bell
        // sounding shows that a refused ring doesn't restart the wait.
        store.Seconds(0.15f);
        store.Manager.InteractuarCampana();
        Assert.True(bell.IsPlaying);
    }

    [Fact]
    public void The_car_starts_dark_its_alarm_flashes_the_lights_and_switching_it_off_leaves_them_off()
    {
        // The car is built dark; lit before its first frame, it must put its lights out itself.
        using var store = new ShiftStore(wired: layout =>
        {
            layout.Exterior.Auto.material_auto.EnableKeyword(Material.EmissionKeyword);
            layout.Exterior.Auto.luces_auto.SetActive(true);
        });
        var car = store.Manager.scr_auto!;
        Assert.False(car.material_auto!.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.False(car.luces_auto!.ActiveSelf);
        car.PrenderAlarma();
        Assert.True(car.interactuable!.Enabled);
        Assert.Equal("AutoAlarma", car.auto_animator!.CurrentStateName);
        Assert.True(car.sfx_alarma!.IsPlaying);
        car.CambiarLuces();
        Assert.True(car.material_auto.IsKeywordEnabled(Material.EmissionKeyword) && car.luces_auto.ActiveSelf);
        car.CambiarLuces();
        Assert.False(car.material_auto.IsKeywordEnabled(Material.EmissionKeyword) || car.luces_auto.ActiveSelf);
        // The second CambiarLuces already left the lights dark, so this shows that ApagarAlarma
        // sets them off and doesn't merely flip them.
        car.ApagarAlarma();
        Assert.False(car.material_auto.IsKeywordEnabled(Material.EmissionKeyword) || car.luces_auto.ActiveSelf);
        Assert.Equal("New State", car.auto_animator.CurrentStateName);
        Assert.False(car.sfx_alarma.IsPlaying);
        // Silencing the alarm leaves the car usable.
        Assert.True(car.interactuable.Enabled);
    }
}
