namespace Tolvane.Game.Ui.Sounds;
/// <summary>Oscillator shapes of the sound synthesizer.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square wave softened to its first three odd harmonics: warm, never harsh.</summary>
    SoftSquare,
}
