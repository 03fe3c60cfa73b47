using System.Globalization;

namespace Brickfall.Engine.Audio.Synthesis;

/// <summary>Note names to frequencies in equal temperament (A4 = 440 Hz).</summary>
public static class Pitch
{
    private static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>Frequency of a note such as "C5", "F#3" or "Bb4".</summary>
    public static double Of(string note) => FromMidi(Midi(note));

    /// <summary>MIDI number of a note name ("C4" = 60).</summary>
    public static int Midi(string note)
    {
        if (string.IsNullOrWhiteSpace(note) || note.Length < 2) throw new FormatException($"Not a note: \"{note}\".");
        var letter = char.ToUpperInvariant(note[0]);
        var index = Array.IndexOf(Names, letter.ToString());
        if (index < 0) throw new FormatException($"Not a note: \"{note}\".");
        var rest = note.AsSpan(1);
        if (rest[0] == '#') { index++; rest = rest[1..]; }
        else if (rest[0] == 'b') { index--; rest = rest[1..]; }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"Not a note: \"{note}\".");
        return (octave + 1) * 12 + index;
    }

    /// <summary>Frequency of a MIDI note number.</summary>
    public static double FromMidi(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A frequency moved by a number of semitones.</summary>
    public static double Shift(double frequency, double semitones) => frequency * Math.Pow(2, semitones / 12.0);
}
