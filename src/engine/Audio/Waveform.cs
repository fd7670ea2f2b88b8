namespace FiveDays.Engine.Audio;

/// <summary>Shapes of the synthesiser's tones.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
