namespace LateReturn.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
