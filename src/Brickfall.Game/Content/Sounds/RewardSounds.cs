/*
 * Renders the reward, result and roulette effects, each as a new clip on each call; SoundCatalog
 * calls the public methods once and keeps what they return. Most are a single builder chain, and
 * the rest lean on private helpers. ComboNotes and Crackles add layers to a builder they are
 * handed and return it unbuilt, so the caller can add more before Build. Combo and ItemBlip go all
 * the way to a finished clip, and Sigh makes one tone for FailPopup to place. Start times are
 * written by hand to meet the notes of other layers, so a changed step or note count usually means
 * moving a later layer too.
 */
using Brickfall.Engine;
using static Brickfall.Engine.Audio.Synthesis.Pitch;

namespace Brickfall.Game.Content.Sounds;

/// <summary>Coins, stars, chests, combos, the roulette and the result ceremonies: sparkling and major-keyed.</summary>
public static class RewardSounds
{
    /// <summary>
    /// Shared by the chime layers of eight methods here, ComboNotes among them, so an edit reaches
    /// all three combo clips as well. UiSounds has a private Bell of its own with shorter values,
    /// which does not follow this one.
    /// </summary>
    private static readonly Envelope Bell = new(0.002, 0.3, 0.1, 0.2);
    /// <summary>
    /// Shapes the second, longer tone of GetCoin and of DropGold; the short first step of both uses
    /// Envelope.Organ instead. The two clips stay related through it, though their tones last 0.22
    /// and 0.12.
    /// </summary>
    private static readonly Envelope Coin = new(0.002, 0.25, 0.15, 0.1);

    /// <summary>The classic two-step coin.</summary>
    public static AudioClip GetCoin() => new SoundClipBuilder("GetCoin")
        .Add(new Tone { Wave = Waveform.Square, Frequency = Of("B5"), Length = 0.05, PulseWidth = 0.5, Envelope = Envelope.Organ, Gain = 0.5, LowPass = 6000 })
        .Add(new Tone { Wave = Waveform.Square, Start = 0.05, Frequency = Of("E6"), Length = 0.22, PulseWidth = 0.5, Envelope = Coin, Gain = 0.5, LowPass = 6000 })
        .Build();

    /// <summary>A caught coin: higher and quicker than <see cref="GetCoin"/>.</summary>
    public static AudioClip DropGold() => new SoundClipBuilder("DropGold")
        .Arpeggio(0, 0.035, Waveform.Square, Envelope.Organ, 0.45, Of("E6"))
        .Add(new Tone { Wave = Waveform.Square, Start = 0.035, Frequency = Of("A6"), Length = 0.12, PulseWidth = 0.25, Envelope = Coin, Gain = 0.45, LowPass = 7000 })
        .Build();

    /// <summary>A reward appears: arpeggio with a shimmer.</summary>
    public static AudioClip DailyBonus() => new SoundClipBuilder("DailyBonus")
        .Arpeggio(0, 0.06, Waveform.Sine, Bell, 0.8, Of("C6"), Of("E6"), Of("G6"), Of("C7"))
        .Arpeggio(0, 0.06, Waveform.Triangle, Envelope.Blip, 0.3, Of("C5"), Of("E5"), Of("G5"), Of("C6"))
        .Noise(0.18, 0.25, new Envelope(0.02, 0.25, 0, 0.15), 0.06, highPass: 8000)
        .Build();

    /// <summary>The star chest flies in.</summary>
    public static AudioClip StarBoxComing() => new SoundClipBuilder("StarBoxComing")
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 300, EndFrequency = 1200, Length = 0.4, VibratoRate = 8, VibratoDepth = 0.3, Envelope = new Envelope(0.05, 0.3, 0.6, 0.1) })
        .Arpeggio(0.3, 0.05, Waveform.Sine, Envelope.Blip, 0.4, Of("G6"), Of("C7"))
        .Build();

    /// <summary>The star chest shuts.</summary>
    public static AudioClip StarBoxClose() => new SoundClipBuilder("StarBoxClose")
        .Sweep(0, 0.1, Waveform.Sine, 220, 80, new Envelope(0.001, 0.1, 0.2, 0.05))
        .Noise(0, 0.04, new Envelope(0.001, 0.04, 0, 0.02), 0.45, lowPass: 1800)
        .Note(0.02, 0.06, Waveform.Triangle, Of("G4"), Envelope.Blip, 0.3)
        .Build();

    /// <summary>A prize from the star chest: a chime chord.</summary>
    public static AudioClip StarBoxGetItem() => new SoundClipBuilder("StarBoxGetItem")
        .Arpeggio(0, 0.05, Waveform.Triangle, Envelope.Pluck, 0.5, Of("D6"), Of("G6"))
        .Chord(0.1, 0.3, Waveform.Sine, Bell, 0.9, Of("G5"), Of("B5"), Of("D6"), Of("G6"))
        .Build();

    /// <summary>A score star reached in play.</summary>
    public static AudioClip GetStarInPlay() => new SoundClipBuilder("GetStarInPlay")
        .Arpeggio(0, 0.05, Waveform.Sine, Bell, 0.8, Of("E6"), Of("B6"))
        .Note(0.05, 0.1, Waveform.Triangle, Of("E7"), Envelope.Blip, 0.3)
        .Build();

    /// <summary>Fireworks: a rising whistle and crackles.</summary>
    public static AudioClip ClearFirework() => Crackles(new SoundClipBuilder("ClearFirework")
            .Add(new Tone { Wave = Waveform.Sine, Frequency = 900, EndFrequency = 2400, Length = 0.25, Envelope = new Envelope(0.02, 0.25, 0.4, 0.03), Gain = 0.3 })
            .Noise(0.27, 0.08, new Envelope(0.001, 0.08, 0, 0.12), 0.8, lowPass: 2500), 0.3)
        .Build();

    /// <summary>The cheer of the clear ceremony: a four-chord fanfare.</summary>
    public static AudioClip ClearBravo() => new SoundClipBuilder("ClearBravo")
        .Chord(0.00, 0.12, Waveform.Square, Envelope.Organ, 0.5, Of("C5"), Of("E5"), Of("G5"))
        .Chord(0.15, 0.12, Waveform.Square, Envelope.Organ, 0.5, Of("F5"), Of("A5"), Of("C6"))
        .Chord(0.30, 0.12, Waveform.Square, Envelope.Organ, 0.5, Of("G5"), Of("B5"), Of("D6"))
        .Chord(0.45, 0.45, Waveform.Saw, new Envelope(0.01, 0.2, 0.7, 0.3), 0.6, Of("C6"), Of("E6"), Of("G6"), Of("C7"))
        .Note(0, 0.9, Waveform.Triangle, Of("C3"), Envelope.Organ, 0.4)
        .Build();

    /// <summary>A star lands on the result popup.</summary>
    public static AudioClip ClearStar() => new SoundClipBuilder("ClearStar")
        .Note(0, 0.15, Waveform.Sine, Of("A6"), Bell)
        .Note(0, 0.1, Waveform.Sine, Of("E7"), Bell, 0.4)
        .Noise(0, 0.01, new Envelope(0.0005, 0.01, 0, 0.005), 0.15, highPass: 6000)
        .Build();

    /// <summary>A clear star is shown.</summary>
    public static AudioClip ShowClearStar() => new SoundClipBuilder("ShowClearStar")
        .Sweep(0, 0.06, Waveform.Triangle, Of("E5"), Of("E6"), Envelope.Blip, 0.5)
        .Chord(0.05, 0.2, Waveform.Sine, Bell, 0.8, Of("E6"), Of("B6"))
        .Build();

    /// <summary>A star flies off: a rising whoosh.</summary>
    public static AudioClip ShowStar() => new SoundClipBuilder("ShowStar")
        .Sweep(0, 0.15, Waveform.Triangle, 600, 2000, new Envelope(0.01, 0.15, 0.4, 0.05))
        .Noise(0, 0.15, new Envelope(0.03, 0.15, 0, 0.05), 0.15, highPass: 5000)
        .Build();

    /// <summary>The clear popup: a bright major run.</summary>
    public static AudioClip ClearPopup() => new SoundClipBuilder("ClearPopup")
        .Arpeggio(0, 0.07, Waveform.Square, Envelope.Pluck, 0.45, Of("C5"), Of("E5"), Of("G5"), Of("C6"), Of("E6"))
        .Note(0.35, 0.3, Waveform.Sine, Of("G6"), Bell, 0.6)
        .Build();

    /// <summary>The fail popup: a gentle falling line, sad but not harsh.</summary>
    public static AudioClip FailPopup() => new SoundClipBuilder("FailPopup")
        .Add(Sigh(0.00, "G4")).Add(Sigh(0.18, "F#4")).Add(Sigh(0.36, "F4"))
        .Add(Sigh(0.54, "E4") with { Length = 0.45 })
        .Build();

    /// <summary>The wheel spins: ticks that slow down.</summary>
    public static AudioClip RouletteSpin()
    {
        var b = new SoundClipBuilder("RouletteSpin");
        // Start time of the current tick; the first one falls at 0.
        var t = 0.0;
        // The gap grows by 6% before it is added, so the starting 0.05 is never itself a spacing:
        // ticks fall at 0, 0.053, 0.109, 0.169 and so on. The test is on the start time, which
        // gives 20 ticks, the last near 1.79 after a gap of about 0.151. Swapping the two update
        // steps would shift every tick after the first.
        for (var gap = 0.05; t < 1.8; gap *= 1.06, t += gap)
        {
            // Each tick is a pitched click with a shorter noise burst at the same start. Both
            // lengths are far below the smallest gap of 0.053, so neighbouring ticks stay separate
            // even at the fast beginning.
            b.Note(t, 0.012, Waveform.Square, 1900, new Envelope(0.0005, 0.012, 0, 0.006), 0.35);
            b.Noise(t, 0.006, new Envelope(0.0005, 0.006, 0, 0.004), 0.25, highPass: 3000);
        }
        return b.Build();
    }

    /// <summary>The roulette prize banner: a pop and a chord.</summary>
    public static AudioClip RouletteItem() => new SoundClipBuilder("RouletteItem")
        .Sweep(0, 0.06, Waveform.Sine, 500, 1000, Envelope.Blip, 0.6)
        .Chord(0.06, 0.25, Waveform.Triangle, Bell, 0.8, Of("D6"), Of("F#6"), Of("A6"))
        .Build();

    /// <summary>A prize awarded: a short fanfare.</summary>
    public static AudioClip RouletteBravo() => new SoundClipBuilder("RouletteBravo")
        .Arpeggio(0, 0.06, Waveform.Square, Envelope.Pluck, 0.45, Of("G5"), Of("C6"), Of("E6"))
        .Chord(0.18, 0.3, Waveform.Square, new Envelope(0.005, 0.2, 0.5, 0.2), 0.5, Of("C6"), Of("E6"), Of("G6"))
        .Build();

    /// <summary>Combo of 6.</summary>
    public static AudioClip Combo_Nice() => Combo("Combo_Nice", "C5", "E5", "G5");

    /// <summary>Combo of 7.</summary>
    public static AudioClip Combo_Perfect() => Combo("Combo_Perfect", "D5", "F#5", "A5", "D6");

    /// <summary>Combo of 8 or more, with a shimmer.</summary>
    public static AudioClip Combo_Fantastic()
    {
        // Calls ComboNotes rather than Combo because Combo would already have built the clip,
        // leaving no builder to add the shimmer to.
        var b = ComboNotes(new SoundClipBuilder("Combo_Fantastic"), "E5", "G#5", "B5", "E6", "G#6");
        // The noise starts at 0.2 to meet the held last note: five notes at a step of 0.05 put it
        // at 4 * 0.05. Adding or removing a note means moving this start.
        return b.Noise(0.2, 0.3, new Envelope(0.02, 0.3, 0, 0.2), 0.08, highPass: 7000).Build();
    }

    /// <summary>The first entry of an item list appears.</summary>
    public static AudioClip Item_0() => ItemBlip("Item_0", "C6", "E6");

    /// <summary>The second entry appears, a step higher.</summary>
    public static AudioClip Item_1() => ItemBlip("Item_1", "E6", "G6");

    /// <summary>The third entry appears, higher again.</summary>
    public static AudioClip Item_2() => ItemBlip("Item_2", "G6", "C7");

    /// <summary>A finger snap.</summary>
    public static AudioClip Snap() => new SoundClipBuilder("Snap")
        .Noise(0, 0.02, new Envelope(0.0005, 0.02, 0, 0.015), 0.8, lowPass: 9000, highPass: 1500)
        .Note(0, 0.015, Waveform.Sine, 2100, Envelope.Blip, 0.3)
        .Build();

    /// <summary>
    /// For combos that need nothing beyond the notes; the array goes on to ComboNotes as it is.
    /// </summary>
    private static AudioClip Combo(string name, params string[] notes) => ComboNotes(new SoundClipBuilder(name), notes).Build();

    /// <summary>
    /// Lays a quick run of notes and holds the last one. It needs at least one note: with an empty
    /// array the loop is skipped and notes[^1] throws. The results of Note and Add are dropped and
    /// b is returned, so this relies on the builder changing in place.
    /// </summary>
    private static SoundClipBuilder ComboNotes(SoundClipBuilder b, params string[] notes)
    {
        const double step = 0.05;
        // Stops before the last note, which gets its own longer treatment below. For C5, E5, G5
        // the loop places C5 at 0 and E5 at 0.05; a single note skips it.
        for (var i = 0; i < notes.Length - 1; i++)
            b.Note(i * step, step, Waveform.Square, Of(notes[i]), Envelope.Pluck, 0.45);
        // The held note takes the next slot of the run: 0.1 for three notes, 0.2 for five.
        var last = (notes.Length - 1) * step;
        // Lasts 0.25, five steps, so the run comes to rest on it; a three-note combo thus ends its
        // notes at 0.35 and a five-note one at 0.45.
        b.Add(new Tone { Wave = Waveform.Square, Start = last, Length = 0.25, Frequency = Of(notes[^1]), PulseWidth = 0.3, VibratoRate = 7, VibratoDepth = 0.2, Envelope = new Envelope(0.004, 0.1, 0.6, 0.15), Gain = 0.5, LowPass = 6000 });
        // Doubling the frequency puts this quiet sine one octave above the held note, with the
        // same start and length so that the two are heard as one.
        b.Note(last, 0.25, Waveform.Sine, Of(notes[^1]) * 2, Bell, 0.3);
        return b;
    }

    /// <summary>
    /// The low note falls at 0 and the high one at 0.045, where the quiet square note doubles it;
    /// keep that start equal to the arpeggio's step. The callers chain their pitches, C6 to E6, E6
    /// to G6, G6 to C7, so each entry starts where the one before ended.
    /// </summary>
    private static AudioClip ItemBlip(string name, string low, string high) => new SoundClipBuilder(name)
        .Arpeggio(0, 0.045, Waveform.Triangle, Envelope.Pluck, 0.8, Of(low), Of(high))
        .Note(0.045, 0.05, Waveform.Square, Of(high), Envelope.Blip, 0.2)
        .Build();

    /// <summary>
    /// Returns a tone without adding it, which lets FailPopup stretch the last one to 0.45 through
    /// a with expression. Its starts are 0.18 apart against a length of 0.16, so the tones follow
    /// one another with a small gap of 0.02.
    /// </summary>
    private static Tone Sigh(double start, string note) => new()
    {
        Wave = Waveform.Triangle, Start = start, Length = 0.16, Frequency = Of(note), VibratoRate = 5, VibratoDepth = 0.2,
        Envelope = new Envelope(0.01, 0.1, 0.6, 0.1),
    };

    /// <summary>
    /// Scatters ten short noise bursts after the given time and returns the same builder for the
    /// caller to build. ClearFirework passes 0.3, so before jitter they run from 0.4 to 0.76, after
    /// the bang at 0.27.
    /// </summary>
    private static SoundClipBuilder Crackles(SoundClipBuilder b, double from)
    {
        // Made anew with the same argument on each call, so no generator state carries over from
        // one rendering to the next.
        var seed = new NoiseGenerator(7);
        for (var i = 0; i < 10; i++)
        {
            // An even grid of 0.04 plus a small random shift, so the crackles do not sound like a
            // regular beat.
            var t = from + 0.1 + i * 0.04 + seed.Next() * 0.015;
            // The gain falls from 0.35 at the first burst to 0.0875 at the tenth. Dividing by 12
            // rather than 10 leaves the last bursts audible, and the 12.0 matters: integer
            // division would give 0 each time and no fade.
            b.Noise(t, 0.008, new Envelope(0.0005, 0.008, 0, 0.006), 0.35 * (1 - i / 12.0), highPass: 2500);
        }
        return b;
    }
}
