using Brickfall.Engine;

namespace Brickfall.Game.Content.Sounds;

/// <summary>
/// The two looping tracks: a relaxed tune for the main screen and a livelier one for the stage. Four bars each,
/// sixteenth-note steps, lead over bass, soft chords and light drums.
/// </summary>
public static class MusicTracks
{
    /// <summary>Name of the main-screen track.</summary>
    public const string MainName = "BGM_Main";

    /// <summary>Name of the stage track.</summary>
    public const string StageName = "BGM_Stage";

    /// <summary>Main screen: C – Am – F – G at 112 beats a minute.</summary>
    public static AudioClip Main() => new MusicBuilder(MainName, 112)
        .Part("""
              E5 - G5 - C6 - G5 - E5 - G5 - A5 - G5 - |
              A5 - C6 - E6 - C6 - A5 - G5 - E5 - - - |
              F5 - A5 - C6 - A5 - F5 - A5 - C6 - D6 - |
              B5 - D6 - G5 - B5 - D6 - C6 - B5 - G5 -
              """, Waveform.Square, new Envelope(0.004, 0.12, 0.5, 0.08), 0.42, Lead)
        .Part("""
              C3 - C4 - C3 - C4 - C3 - C4 - G2 - C4 - |
              A2 - A3 - A2 - A3 - A2 - A3 - E3 - A3 - |
              F2 - F3 - F2 - F3 - F2 - F3 - C3 - F3 - |
              G2 - G3 - G2 - G3 - G2 - G3 - D3 - B2 -
              """, Waveform.Triangle, new Envelope(0.004, 0.1, 0.7, 0.05), 0.75)
        .Part("""
              C4+E4+G4 - - - - - - - - - - - - - - - |
              A3+C4+E4 - - - - - - - - - - - - - - - |
              F3+A3+C4 - - - - - - - - - - - - - - - |
              G3+B3+D4 - - - - - - - - - - - - - - -
              """, Waveform.Saw, Envelope.Pad, 0.16, t => t with { LowPass = 1400 })
        .Drums("k . h . s . h . k . h k s . h h", 0.55)
        .Build();

    /// <summary>Stage: G – Em – C – D at 138 beats a minute, with a busier beat.</summary>
    public static AudioClip Stage() => new MusicBuilder(StageName, 138)
        .Part("""
              G5 - B5 - D6 - B5 G5 . G5 A5 B5 - A5 G5 - |
              E5 - G5 - B5 - G5 E5 . E5 F#5 G5 - B5 D6 - |
              E6 - D6 - C6 - G5 - E5 - G5 - C6 - D6 - |
              F#5 - A5 - D6 - A5 - F#5 - E5 - D5 - - -
              """, Waveform.Square, new Envelope(0.003, 0.1, 0.45, 0.06), 0.4, Lead)
        .Part("""
              G2 G3 G2 G3 G2 G3 G2 G3 G2 G3 G2 G3 D3 D3 G2 G3 |
              E2 E3 E2 E3 E2 E3 E2 E3 E2 E3 E2 E3 B2 B2 E2 E3 |
              C3 C4 C3 C4 C3 C4 C3 C4 C3 C4 C3 C4 G2 G2 C3 C4 |
              D3 D4 D3 D4 D3 D4 D3 D4 D3 D4 D3 D4 A2 A2 F#2 A2
              """, Waveform.Triangle, new Envelope(0.003, 0.06, 0.6, 0.03), 0.7)
        .Part("""
              G3+B3+D4 - - - - - - - - - - - - - - - |
              E3+G3+B3 - - - - - - - - - - - - - - - |
              C4+E4+G4 - - - - - - - - - - - - - - - |
              D4+F#4+A4 - - - - - - - - - - - - - - -
              """, Waveform.Saw, Envelope.Pad, 0.14, t => t with { LowPass = 1600 })
        .Drums("k . h . s . h k k . h . s . h o", 0.55)
        .Build();

    private static Tone Lead(Tone t) => t with { PulseWidth = 0.3, LowPass = 5500, VibratoRate = 5.5, VibratoDepth = 0.08 };
}
