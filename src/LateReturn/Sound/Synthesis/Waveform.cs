/*
 * Selects the formula Oscillator.Shape evaluates per sample; undefined values throw there.
 */
namespace LateReturn.Sound.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
