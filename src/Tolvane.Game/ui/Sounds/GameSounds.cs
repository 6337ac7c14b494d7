namespace Tolvane.Game.Ui.Sounds;
/// <summary>
/// The game's four sound effects, made in code as 16-bit mono samples at <see cref="Synth.DefaultSampleRate"/>:
/// the tap on the big button, the purchase, the confirmation and the refusal. Each is under 0.3 s.
/// </summary>
public static class GameSounds
{
    /// <summary>A soft wooden tock: a quick falling pluck over a tiny tick of noise.</summary>
    public static short[] Tap() => new Synth(0.07)
        .Note(0, 0.07, 1400, 620, Waveform.Sine, 1f, attack: 0.001, decay: 60)
        .Note(0, 0.05, 2800, 1300, Waveform.Sine, 0.25f, attack: 0.001, decay: 90)
        .Noise(0, 0.012, 0.35f, decay: 350)
        .ToPcm16(0.7f);

    /// <summary>A coin: two bright bell notes a fourth apart (B5, E6).</summary>
    public static short[] Purchase() => new Synth(0.2)
        .Note(0, 0.07, 987.8, 987.8, Waveform.SoftSquare, 0.6f, decay: 30)
        .Note(0, 0.07, 1975.5, 1975.5, Waveform.Sine, 0.2f, decay: 40)
        .Note(0.06, 0.14, 1318.5, 1318.5, Waveform.SoftSquare, 0.7f, decay: 18)
        .Note(0.06, 0.14, 2637, 2637, Waveform.Sine, 0.25f, decay: 25)
        .ToPcm16(0.75f);

    /// <summary>A rising major chime (C6, E6, G6) with a soft tail.</summary>
    public static short[] Okay() => new Synth(0.28)
        .Note(0, 0.12, 1046.5, 1046.5, Waveform.Sine, 0.8f, attack: 0.004, decay: 16)
        .Note(0.06, 0.14, 1318.5, 1318.5, Waveform.Sine, 0.8f, attack: 0.004, decay: 14)
        .Note(0.12, 0.16, 1568, 1568, Waveform.Sine, 0.9f, attack: 0.004, decay: 12)
        .Note(0.12, 0.16, 3136, 3136, Waveform.Sine, 0.15f, attack: 0.004, decay: 20)
        .ToPcm16(0.75f);

    /// <summary>A low, gentle "uh-uh": two falling buzzy notes.</summary>
    public static short[] Error() => new Synth(0.26)
        .Note(0, 0.11, 233, 220, Waveform.SoftSquare, 0.8f, attack: 0.005, decay: 10)
        .Note(0.12, 0.14, 185, 165, Waveform.SoftSquare, 0.8f, attack: 0.005, decay: 9)
        .ToPcm16(0.7f);
}
