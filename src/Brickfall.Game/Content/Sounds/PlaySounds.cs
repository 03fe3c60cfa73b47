/*
 * Renders the effects of stage play from code, with no audio assets: each method starts a new
 * SoundClipBuilder under its own method name, stacks tones, notes, sweeps and noise on it, and
 * ends with Build. The methods take no arguments and keep no result, so a call renders again;
 * SoundCatalog lists them as delegates and runs each once behind a Lazy. Layers that start at 0
 * sound together, and a later start staggers them, as the ding at 0.04 in Change_Light.
 * PlayerDeath and GetLife pass their own peak of 0.6, while the others take Build's default.
 * LongBar and ShortBar are mirror images, 300 to 900 and back, so retune them as a pair.
 */
using Brickfall.Engine;
using static Brickfall.Engine.Audio.Synthesis.Pitch;

namespace Brickfall.Game.Content.Sounds;

/// <summary>Stage play: the ball, blocks, obstacles and power-ups. The frequent ones are the shortest.</summary>
public static class PlaySounds
{
    /// <summary>
    /// Shared by both layers of Block_Normal, the square layer of Block_Hard, Item_Missile and the
    /// sweep of BlockDestroy, so one edit here changes four clips at once. Its third value is 0,
    /// unlike that of Ring. The layers set their own Length beside it, from 0.045 in Block_Normal
    /// to 0.1 in BlockDestroy, so the envelope does not fix how long a sound is asked to last. To
    /// change just one of these clips, give it an inline Envelope, as most one-off layers here
    /// have.
    /// </summary>
    private static readonly Envelope Hit = new(0.001, 0.06, 0, 0.02);
    /// <summary>
    /// Used by the triangle sweep of Wood alone, so it can be tuned without touching another clip.
    /// It has the shape of Hit with larger second and fourth values, 0.09 against 0.06 and 0.03
    /// against 0.02, and the same 0 in third place. The sweep asks for a length of 0.07, which is
    /// shorter than the 0.09 here, and the noise burst laid over it brings its own envelope, so a
    /// change here leaves that burst as it is.
    /// </summary>
    private static readonly Envelope Knock = new(0.001, 0.09, 0, 0.03);
    /// <summary>
    /// The longest of the three shared envelopes and the one whose third value is above 0. It
    /// shapes the tonal layers of Barricade and Metal, the triangle note of Block_Hard, the ding of
    /// Change_Light and the clang of UseHammer, so an edit is heard in five clips. The partials of
    /// one clip share it but differ in length and gain: in Metal the notes at 660, 935 and 1587
    /// last 0.1, 0.16 and 0.12, which keeps them from ending together. The noise clicks beside them
    /// use inline envelopes and do not follow a change here.
    /// </summary>
    private static readonly Envelope Ring = new(0.001, 0.2, 0.15, 0.15);

    /// <summary>A springy launch.</summary>
    public static AudioClip PlayerTossBall() => new SoundClipBuilder("PlayerTossBall")
        .Add(new Tone { Wave = Waveform.Square, Frequency = 300, EndFrequency = 760, Length = 0.09, PulseWidth = 0.3, Envelope = new Envelope(0.002, 0.09, 0.3, 0.04), LowPass = 4500 })
        .Build();

    /// <summary>An electric zap.</summary>
    public static AudioClip LightningBall() => new SoundClipBuilder("LightningBall")
        .Add(new Tone { Wave = Waveform.Saw, Frequency = 1500, EndFrequency = 220, Length = 0.16, VibratoRate = 40, VibratoDepth = 1.5, Envelope = new Envelope(0.001, 0.16, 0.2, 0.05), Gain = 0.6, LowPass = 6000 })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 5000, EndFrequency = 1500, Length = 0.12, Envelope = new Envelope(0.001, 0.12, 0, 0.04), Gain = 0.4 })
        .Build();

    /// <summary>The everyday hit: a bright blip.</summary>
    public static AudioClip Block_Normal() => new SoundClipBuilder("Block_Normal")
        .Add(new Tone { Wave = Waveform.Square, Frequency = Of("G5"), Length = 0.045, PulseWidth = 0.35, Envelope = Hit, Gain = 0.6, LowPass = 5000 })
        .Note(0, 0.045, Waveform.Sine, Of("G6"), Hit, 0.4)
        .Build();

    /// <summary>A tougher clink for grey and black blocks.</summary>
    public static AudioClip Block_Hard() => new SoundClipBuilder("Block_Hard")
        .Add(new Tone { Wave = Waveform.Square, Frequency = Of("C5"), Length = 0.06, PulseWidth = 0.2, Envelope = Hit, Gain = 0.5, LowPass = 4000 })
        .Note(0, 0.07, Waveform.Triangle, Of("C6"), Ring, 0.4)
        .Noise(0, 0.01, new Envelope(0.0005, 0.01, 0, 0.005), 0.25, highPass: 5000)
        .Build();

    /// <summary>An unbreakable bell-like "tonk" (inharmonic partials).</summary>
    public static AudioClip Barricade() => new SoundClipBuilder("Barricade")
        .Note(0, 0.12, Waveform.Sine, 520, Ring)
        .Note(0, 0.08, Waveform.Sine, 1370, Ring, 0.4)
        .Noise(0, 0.008, new Envelope(0.0005, 0.008, 0, 0.004), 0.2, highPass: 3000)
        .Build();

    /// <summary>A spawner's metallic clang.</summary>
    public static AudioClip Metal() => new SoundClipBuilder("Metal")
        .Note(0, 0.1, Waveform.Square, 660, Ring, 0.35)
        .Note(0, 0.16, Waveform.Sine, 935, Ring, 0.5)
        .Note(0, 0.12, Waveform.Sine, 1587, Ring, 0.3)
        .Noise(0, 0.015, new Envelope(0.0005, 0.015, 0, 0.01), 0.25, highPass: 4000)
        .Build();

    /// <summary>A hollow wooden knock.</summary>
    public static AudioClip Wood() => new SoundClipBuilder("Wood")
        .Sweep(0, 0.07, Waveform.Triangle, 420, 260, Knock)
        .Noise(0, 0.02, new Envelope(0.0005, 0.02, 0, 0.01), 0.35, lowPass: 2200)
        .Build();

    /// <summary>The ball swells.</summary>
    public static AudioClip Item_BigBall() => new SoundClipBuilder("Item_BigBall")
        .Sweep(0, 0.32, Waveform.Triangle, 150, 620, new Envelope(0.01, 0.3, 0.6, 0.1))
        .Sweep(0, 0.32, Waveform.Square, 75, 310, new Envelope(0.01, 0.3, 0.4, 0.1), 0.3)
        .Build();

    /// <summary>A deep boom that rolls off.</summary>
    public static AudioClip Boss_Death() => new SoundClipBuilder("Boss_Death")
        .Noise(0, 0.45, new Envelope(0.002, 0.4, 0.2, 0.2), 0.8, lowPass: 1200)
        .Sweep(0, 0.4, Waveform.Sine, 200, 40, new Envelope(0.002, 0.4, 0.3, 0.15))
        .Build();

    /// <summary>A solid thump on the boss.</summary>
    public static AudioClip Boss_hit() => new SoundClipBuilder("Boss_hit")
        .Sweep(0, 0.1, Waveform.Square, 320, 140, new Envelope(0.001, 0.1, 0.2, 0.04), 0.5)
        .Noise(0, 0.05, new Envelope(0.001, 0.05, 0, 0.03), 0.5, lowPass: 2500)
        .Build();

    /// <summary>Flames catch: a rising whoosh.</summary>
    public static AudioClip Item_FireBall_On() => new SoundClipBuilder("Item_FireBall_On")
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 600, EndFrequency = 4000, Length = 0.3, Envelope = new Envelope(0.03, 0.3, 0.5, 0.1), Gain = 0.5 })
        .Add(new Tone { Wave = Waveform.Saw, Frequency = 200, EndFrequency = 620, Length = 0.3, Envelope = new Envelope(0.02, 0.3, 0.5, 0.1), Gain = 0.5, LowPass = 2000 })
        .Build();

    /// <summary>Flames go out: a falling fizzle.</summary>
    public static AudioClip Item_FireBall_Off() => new SoundClipBuilder("Item_FireBall_Off")
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 3500, EndFrequency = 300, Length = 0.3, Envelope = new Envelope(0.005, 0.3, 0.3, 0.1), Gain = 0.5 })
        .Sweep(0, 0.25, Waveform.Sine, 620, 200, new Envelope(0.005, 0.25, 0.3, 0.08), 0.6)
        .Build();

    /// <summary>A light "pew".</summary>
    public static AudioClip Item_Missile() => new SoundClipBuilder("Item_Missile")
        .Add(new Tone { Wave = Waveform.Square, Frequency = 1300, EndFrequency = 320, Length = 0.08, PulseWidth = 0.25, Envelope = Hit, LowPass = 5000 })
        .Build();

    /// <summary>A relic released: a sparkling run upwards.</summary>
    public static AudioClip Drop_Relic() => new SoundClipBuilder("Drop_Relic")
        .Arpeggio(0, 0.04, Waveform.Sine, Envelope.Pluck, 0.8, Of("A5"), Of("C#6"), Of("E6"), Of("A6"))
        .Arpeggio(0.02, 0.04, Waveform.Triangle, Envelope.Blip, 0.3, Of("A6"), Of("C#7"), Of("E7"), Of("A7"))
        .Build();

    /// <summary>A lamp switches: a click and a ding.</summary>
    public static AudioClip Change_Light() => new SoundClipBuilder("Change_Light")
        .Sweep(0, 0.05, Waveform.Triangle, 800, 1600, Envelope.Blip, 0.5)
        .Note(0.04, 0.15, Waveform.Sine, Of("C7"), Ring)
        .Build();

    /// <summary>An item spent from the stock: a round pop.</summary>
    public static AudioClip Wall() => new SoundClipBuilder("Wall")
        .Sweep(0, 0.08, Waveform.Sine, 640, 300, new Envelope(0.002, 0.08, 0.2, 0.04))
        .Noise(0, 0.01, new Envelope(0.0005, 0.01, 0, 0.005), 0.2, lowPass: 4000)
        .Build();

    /// <summary>The paddle is lost: a wobbling fall.</summary>
    public static AudioClip PlayerDeath() => new SoundClipBuilder("PlayerDeath")
        .Add(new Tone { Wave = Waveform.Square, Frequency = 620, EndFrequency = 110, Length = 0.55, VibratoRate = 9, VibratoDepth = 0.6, Envelope = new Envelope(0.005, 0.5, 0.5, 0.15), Gain = 0.6, LowPass = 3000 })
        .Noise(0.4, 0.15, new Envelope(0.005, 0.15, 0, 0.1), 0.25, lowPass: 1500)
        .Build(peak: 0.6);

    /// <summary>A one-more-life jingle.</summary>
    public static AudioClip GetLife() => new SoundClipBuilder("GetLife")
        .Arpeggio(0, 0.07, Waveform.Square, Envelope.Organ, 0.5, Of("E5"), Of("G5"), Of("E6"), Of("C6"), Of("D6"), Of("G6"))
        .Build(peak: 0.6);

    /// <summary>The paddle stretches.</summary>
    public static AudioClip LongBar() => new SoundClipBuilder("LongBar")
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 300, EndFrequency = 900, Length = 0.25, VibratoRate = 12, VibratoDepth = 0.4, Envelope = new Envelope(0.01, 0.2, 0.6, 0.08) })
        .Build();

    /// <summary>The paddle shrinks.</summary>
    public static AudioClip ShortBar() => new SoundClipBuilder("ShortBar")
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 900, EndFrequency = 300, Length = 0.25, VibratoRate = 12, VibratoDepth = 0.4, Envelope = new Envelope(0.01, 0.2, 0.6, 0.08) })
        .Build();

    /// <summary>A warm magnetic hum.</summary>
    public static AudioClip Magnetic() => new SoundClipBuilder("Magnetic")
        .Add(new Tone { Wave = Waveform.Sine, Frequency = 220, Length = 0.35, VibratoRate = 7, VibratoDepth = 0.5, Envelope = Envelope.Pad })
        .Add(new Tone { Wave = Waveform.Square, Frequency = 440, Length = 0.35, VibratoRate = 7, VibratoDepth = 0.5, Envelope = Envelope.Pad, Gain = 0.3, LowPass = 1200 })
        .Build();

    /// <summary>A shimmering shield.</summary>
    public static AudioClip Shield() => new SoundClipBuilder("Shield")
        .Add(new Tone { Wave = Waveform.Sine, Frequency = Of("E5"), EndFrequency = Of("E6"), Length = 0.3, VibratoRate = 10, VibratoDepth = 0.3, Envelope = Envelope.Pad })
        .Chord(0.1, 0.25, Waveform.Triangle, Envelope.Pad, 0.5, Of("B5"), Of("E6"), Of("G#6"))
        .Build();

    /// <summary>A mob goes "poof".</summary>
    public static AudioClip MobDeath() => new SoundClipBuilder("MobDeath")
        .Sweep(0, 0.1, Waveform.Square, 820, 200, new Envelope(0.001, 0.1, 0.1, 0.04), 0.45)
        .Noise(0, 0.12, new Envelope(0.002, 0.12, 0, 0.05), 0.5, lowPass: 3000)
        .Build();

    /// <summary>The hammer strikes: thud and clang.</summary>
    public static AudioClip UseHammer() => new SoundClipBuilder("UseHammer")
        .Sweep(0, 0.12, Waveform.Sine, 130, 50, new Envelope(0.001, 0.12, 0.2, 0.05))
        .Noise(0, 0.05, new Envelope(0.001, 0.05, 0, 0.03), 0.5, lowPass: 1500)
        .Note(0.01, 0.08, Waveform.Square, 820, Ring, 0.25)
        .Build();

    /// <summary>A block crumbles in an animation.</summary>
    public static AudioClip BlockDestroy() => new SoundClipBuilder("BlockDestroy")
        .Noise(0, 0.12, new Envelope(0.001, 0.12, 0, 0.05), 0.6, lowPass: 5000, highPass: 400)
        .Sweep(0, 0.1, Waveform.Square, 800, 200, Hit, 0.35)
        .Build();
}
