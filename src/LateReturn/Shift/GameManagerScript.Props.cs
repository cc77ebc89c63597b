/// <summary>The microwaves' count, the radio and the counter bell the player rings.</summary>
public sealed partial class GameManagerScript
{
    public void SumarMicrowaves()
    {
        total_microwaves++;
        if (total_microwaves >= 2 && radio_bc is not null) { radio_bc.Enabled = true; }
    }

    public void PrenderRadio()
    {
        if (musica_radio is null) { return; }
        if (musica_radio.IsPlaying) { musica_radio.Stop(); }
        else { musica_radio.Play(); }
    }

    /// <summary>Rings the counter bell at most once per cooldown (the frame step counts it down).</summary>
    public void InteractuarCampana()
    {
        if (!poder_campana_bool) { return; }
        sfx_campana_interact?.Play();
        campana_bool = true;
        poder_campana_bool = false;
    }
}
