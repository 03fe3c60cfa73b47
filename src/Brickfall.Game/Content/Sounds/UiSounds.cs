using Brickfall.Engine;
using static Brickfall.Engine.Audio.Synthesis.Pitch;

namespace Brickfall.Game.Content.Sounds;

/// <summary>Buttons, popups and the front screen: short, bright and never tiring.</summary>
public static class UiSounds
{
    private static readonly Envelope Tick = new(0.001, 0.04, 0, 0.015);
    private static readonly Envelope Bell = new(0.002, 0.25, 0.1, 0.15);

    /// <summary>A soft square click with a sine sparkle on top.</summary>
    public static AudioClip ButtonPush() => new SoundClipBuilder("ButtonPush")
        .Add(new Tone { Wave = Waveform.Square, Frequency = Of("E6"), Length = 0.03, PulseWidth = 0.25, Envelope = Tick, Gain = 0.6, LowPass = 5000 })
        .Note(0, 0.03, Waveform.Sine, Of("E7"), Tick, 0.3)
        .Build();

    /// <summary>Two rising notes that say "go".</summary>
    public static AudioClip PlayButtonPush() => new SoundClipBuilder("PlayButtonPush")
        .Arpeggio(0, 0.06, Waveform.Square, Envelope.Pluck, 0.5, Of("C6"), Of("G6"))
        .Arpeggio(0, 0.06, Waveform.Sine, Envelope.Pluck, 0.4, Of("C7"), Of("G7"))
        .Build();

    /// <summary>A plucked note with an upward flick.</summary>
    public static AudioClip StageButtonPush() => new SoundClipBuilder("StageButtonPush")
        .Note(0, 0.08, Waveform.Triangle, Of("A5"), Envelope.Pluck)
        .Sweep(0, 0.05, Waveform.Sine, Of("A5"), Of("A6"), Envelope.Blip, 0.4)
        .Build();

    /// <summary>A bubbly "bloop" for every popup.</summary>
    public static AudioClip Popup() => new SoundClipBuilder("Popup")
        .Sweep(0, 0.09, Waveform.Sine, 380, 920, new Envelope(0.003, 0.09, 0.2, 0.04))
        .Sweep(0, 0.09, Waveform.Triangle, 760, 1840, new Envelope(0.003, 0.07, 0, 0.03), 0.25)
        .Build();

    /// <summary>A shop bell: a quick major arpeggio over a chime.</summary>
    public static AudioClip PopupShop() => new SoundClipBuilder("PopupShop")
        .Arpeggio(0, 0.045, Waveform.Square, Envelope.Pluck, 0.35, Of("C6"), Of("E6"), Of("G6"))
        .Chord(0.13, 0.12, Waveform.Sine, Bell, 0.7, Of("E6"), Of("B6"))
        .Build();

    /// <summary>The mission guide rises in.</summary>
    public static AudioClip MissionPopupOpen() => new SoundClipBuilder("MissionPopupOpen")
        .Arpeggio(0, 0.05, Waveform.Triangle, Envelope.Pluck, 0.8, Of("C5"), Of("E5"), Of("G5"), Of("C6"))
        .Arpeggio(0.01, 0.05, Waveform.Sine, Envelope.Blip, 0.3, Of("C6"), Of("E6"), Of("G6"), Of("C7"))
        .Build();

    /// <summary>The mission guide falls away.</summary>
    public static AudioClip MissionPopupClose() => new SoundClipBuilder("MissionPopupClose")
        .Arpeggio(0, 0.05, Waveform.Triangle, Envelope.Pluck, 0.8, Of("C6"), Of("G5"), Of("E5"), Of("C5"))
        .Build();

    /// <summary>The opening fanfare of the front screen.</summary>
    public static AudioClip IntroSFX() => new SoundClipBuilder("IntroSFX")
        .Add(Lead(0.00, 0.07, "G4")).Add(Lead(0.08, 0.07, "C5")).Add(Lead(0.16, 0.07, "E5"))
        .Add(Lead(0.24, 0.45, "G5") with { VibratoRate = 6, VibratoDepth = 0.25 })
        .Chord(0.24, 0.45, Waveform.Saw, new Envelope(0.02, 0.3, 0.5, 0.3), 0.5, Of("C4"), Of("E4"), Of("G4"))
        .Noise(0.24, 0.3, new Envelope(0.01, 0.3, 0, 0.2), 0.08, highPass: 7000)
        .Build();

    private static Tone Lead(double start, double length, string note) => new()
    {
        Wave = Waveform.Square, Start = start, Length = length, Frequency = Of(note), PulseWidth = 0.3,
        Envelope = new Envelope(0.004, 0.1, 0.6, 0.12), Gain = 0.6, LowPass = 6000,
    };
}
