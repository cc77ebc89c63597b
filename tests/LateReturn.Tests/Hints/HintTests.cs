/*
 * Runs the wired store to a given step of the night and checks which hint key the HintLine shows.
 * NightProgress names the pending step and HintLine.Patience says how long that step must wait, so
 * the tests run to just before or just after that time. Doing the step, through the same manager
 * and customer methods the store uses, must clear the line within a frame or two. The locked door
 * is different: its notice comes from where the player stands and goes by itself after a set time.
 */
using System.Numerics;
using LateReturn.Hints;
using LateReturn.Tests.Wiring;
using Platform;
using Tolmira;

namespace LateReturn.Tests.Hints;

/// <summary>The first night's hints in the wired store: each shows once its step has waited a while, and goes when the step is done.</summary>
public sealed class HintTests
{
    private static HintLine Line(WiredStore store) => store.Engine.Scenes.FindFirst<HintLine>()!;

    /// <summary>
    /// The text without its markup, so a search for a word is not broken up by tags.
    /// </summary>
    private static string Shown(WiredStore store) => Line(store).label!.PlainText;

    [Fact]
    public void Start_the_shift_shows_after_a_while_in_play_and_goes_when_the_shift_starts()
    {
        using var store = new WiredStore(seed: 2);
        var line = Line(store);
        // Stops 2 seconds short of the patience; the 3 seconds that follow end 1 second past it.
        store.Engine.RunFor(HintLine.Patience(NightStep.StartShift) - 2f);
        Assert.Null(line.Showing);

        store.Engine.RunFor(3f);
        Assert.Equal(HintTexts.StartShift, line.Showing);
        Assert.Contains("computer", Shown(store), StringComparison.Ordinal);

        store.Manager.EmpezarTurno();
        store.Engine.Run(2);
        Assert.Null(line.Showing);
    }

    [Fact]
    public void Nothing_counts_in_the_menu_and_nothing_shows_with_the_hints_switched_off()
    {
        using var store = new WiredStore(seed: 2, play: false);
        var line = Line(store);
        // Far longer than the wait, yet time spent in the menu must not count towards a hint.
        store.Engine.RunFor(40f);
        Assert.Null(line.Showing);

        store.Play();
        store.Engine.Preferences.SetInt(HintLine.PreferenceKey, 0);
        store.Engine.RunFor(40f);
        Assert.Null(line.Showing);

        store.Engine.Preferences.SetInt(HintLine.PreferenceKey, 1);
        // One frame is enough once the hints are switched back on: the step went on waiting while
        // they were off, and its patience is long used up.
        store.Engine.Run(1);
        Assert.Equal(HintTexts.StartShift, line.Showing);
    }

    [Fact]
    public void A_waiting_customer_is_pointed_at_and_the_line_goes_once_it_leaves_served()
    {
        // The seed decides who comes first. Seed 2 sends an ordinary customer and seed 1 a thief,
        // and the checks with messages show at once if that ever changes.
        using var store = new WiredStore(seed: 2);
        var line = Line(store);
        store.Manager.EmpezarTurno();
        var customer = store.Manager.cliente_activo!;
        Assert.False(customer.IsThief, "this seed sends an ordinary customer first");
        Assert.True(store.RunUntil(() => customer.esta_en_cajero, 240f), "the customer comes to the counter");
        // The wait counts from the customer's arrival at the counter, so nothing shows yet however
        // long the walk there took.
        Assert.Null(line.Showing);

        store.Engine.RunFor(HintLine.Patience(NightStep.ServeCustomer) + 0.5f);
        Assert.Equal(HintTexts.ServeCustomer, line.Showing);

        customer.SalirDeLaTienda();
        store.Engine.Run(2);
        Assert.Null(line.Showing);
    }

    [Fact]
    public void A_running_thief_is_named_at_once_with_the_interact_key_and_the_line_goes_when_it_is_stopped()
    {
        using var store = new WiredStore(seed: 1);
        var line = Line(store);
        store.Manager.EmpezarTurno();
        var thief = store.Manager.cliente_activo!;
        Assert.True(thief.IsThief, "this seed sends a thief first");
        // The hint belongs to the step, not to the thief, so the run goes on until stopping the
        // thief is what the night waits for.
        Assert.True(store.RunUntil(() => NightProgress.Pending(store.Manager) == NightStep.StopThief, 240f), "the thief runs for the door");
        store.Engine.RunFor(HintLine.Patience(NightStep.StopThief) + 0.2f);

        Assert.Equal(HintTexts.StopThief, line.Showing);
        // Looks at the raw text, markup included, because the key is drawn as a cap. The
        // placeholder in the hint's text must have been replaced by it.
        Assert.Contains(RichText.OnCap("E", KeyCapShape.Key), line.label!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(HintLine.KeyPlaceholder, line.label.Text, StringComparison.Ordinal);

        thief.Detenerse();
        store.Engine.Run(2);
        Assert.Null(line.Showing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_car_the_tape_and_the_basement_each_show_in_their_turn(bool final3)
    {
        using var night = new NightStore(final3);
        var store = night.Store;
        var line = Line(store);
        // With final3 set the car step is left out, and the night starts at the tape.
        if (!final3)
        {
            Assert.Equal(NightStep.Car, NightProgress.Pending(night.Manager));
            store.Engine.RunFor(HintLine.Patience(NightStep.Car) + 0.5f);
            Assert.Equal(HintTexts.Car, line.Showing);
            night.Manager.ApagarAlarmaAuto();
            store.Engine.Run(2);
            Assert.Null(line.Showing);
        }

        store.Engine.RunFor(HintLine.Patience(NightStep.Tape) + 0.5f);
        Assert.Equal(HintTexts.Tape, line.Showing);

        night.Descend();
        // Going down completes the tape step, so its hint is already gone, and the basement has to
        // wait out its own patience.
        Assert.Null(line.Showing);
        store.Engine.RunFor(HintLine.Patience(NightStep.Basement) + 0.5f);
        Assert.Equal(HintTexts.Basement, line.Showing);
    }

    [Fact]
    public void The_line_follows_the_interface_language_at_once()
    {
        using var store = new WiredStore(seed: 2);
        store.Engine.RunFor(HintLine.Patience(NightStep.StartShift) + 0.5f);
        var master = LocalizeMaster.Of(store.Engine)!;
        master.SetSelectedLang(SystemLanguage.Spanish);
        // The hint is already showing when the language changes. It must be written again in
        // Spanish within one frame, without waiting out its patience a second time.
        master.ChangeLang();
        store.Engine.Run(1);
        Assert.Contains("ordenador", Shown(store), StringComparison.Ordinal);
    }

    [Fact]
    public void The_knife_room_door_says_it_is_locked_until_the_key_is_found()
    {
        using var night = new NightStore(final3: true);
        night.Descend();
        var line = Line(night.Store);
        var zone = night.Manager.trigger_sala_cuchillo!;
        // The doorway takes the zone's place on the floor, but its height comes from the player,
        // so that the player stands at the right level whatever the zone's own height.
        var doorway = zone.Transform.Position with { Y = night.Manager.jugador!.Transform.Position.Y - 0.9858568f };
        var away = doorway + new Vector3(4f, 0f, 0f);

        // Starts outside the zone, so that the next move is a real entry into it.
        night.StandAt(away, 0f);
        Assert.Null(line.Showing);
        night.StandAt(doorway, 0f);
        Assert.Equal(HintTexts.Locked, line.Showing);
        // The player is still in the doorway when the notice goes: it lasts a set time and does
        // not come back just for standing there.
        night.Engine.RunFor(HintLine.NoticeSeconds + 0.5f);
        Assert.Null(line.Showing);

        night.Manager.AgarrarLlave();
        // Leaves and enters again with the key, since only a fresh entry could bring the notice
        // back. The last check rules out the locked notice alone, as a hint for the pending step
        // may be showing.
        night.StandAt(away, 0f);
        night.StandAt(doorway, 0f);
        Assert.NotEqual(HintTexts.Locked, line.Showing);
    }
}
