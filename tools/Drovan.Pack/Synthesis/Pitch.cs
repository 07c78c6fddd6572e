namespace Drovan.Pack.Synthesis;

/// <summary>Note names. The game is tuned to C major (and its A minor), so that sounds which overlap agree.</summary>
internal static class Pitch
{
    private const string Semitones = "C.D.EF.G.A.B";
    private const string Pentatonic = "CDEGA";

    /// <summary>The frequency of a note such as "A4", "F#5" or "Bb3".</summary>
    public static float Of(string note)
    {
        if (note is not ([>= 'A' and <= 'G', >= '0' and <= '9'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '9']))
            throw new ContentException($"\"{note}\" is not a note.");
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var aboveC4 = Semitones.IndexOf(note[0]) + accidental + 12 * (note[^1] - '4');
        return 440 * MathF.Pow(2, (aboveC4 - Semitones.IndexOf('A')) / 12f);
    }

    /// <summary>The note that many steps up the pentatonic scale from an octave's C. Any run of these sounds well.</summary>
    public static string Step(int steps, int octave = 5) => $"{Pentatonic[steps % Pentatonic.Length]}{octave + steps / Pentatonic.Length}";
}
