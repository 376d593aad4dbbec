namespace GAME.Content;

/// <summary>Note names to frequencies, equal-tempered from A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>"A4", "C#3", "Bb2": a letter, an optional sharp or flat, an octave.</summary>
    public static float Hz(string note)
    {
        if (note.Length < 2 || note[0] < 'A' || note[0] > 'G') throw new ArgumentException($"'{note}' is not a note", nameof(note));
        int semitone = Semitones[note[0] - 'A'];
        int at = 1;
        if (note[at] is '#' or 'b')
        {
            semitone += note[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(note.AsSpan(at), out int octave)) throw new ArgumentException($"'{note}' has no octave", nameof(note));
        int fromA4 = semitone - 9 + (octave - 4) * 12;
        return 440f * MathF.Pow(2f, fromA4 / 12f);
    }
}
