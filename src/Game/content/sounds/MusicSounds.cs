/*
 * Writes two looping songs as text: a bar is a string of sixteen sixteenth-note steps, with "x"
 * for a drum hit, a note name for a pitched one, "-" for a step the note holds through and "." for
 * silence. Section spreads the bars of a track over the song, and Chords does the same for
 * three-note chords, split into one line per note. Garage and Road pair each track with one of the
 * drawing methods at the end, which they hand to Song as callbacks: drums take a start time,
 * pitched instruments also a frequency and a length. Both songs share those instruments, except
 * that Twang leads one and Lead the other.
 */
using Platform.Audio;

namespace GAME.Content;

/// <summary>
/// The two music loops, each in three sections: A states the tune, B moves to other chords with
/// a busier beat, A' brings the tune back with a fuller band and a new ending, so the loop has a
/// shape rather than one idea repeating. Both are whole bars of 4/4.
/// </summary>
public static class MusicSounds
{
    /// <summary>
    /// At 92 beats a minute a sixteenth step lasts 60 / 92 / 4, about 0.163 s, and twelve bars of
    /// four beats about 31.3 s. The tails and decays of the instruments are fixed in seconds, so a
    /// faster tempo makes neighbouring notes overlap more.
    /// </summary>
    public const float GarageBpm = 92f;
    /// <summary>
    /// Has to agree with the twelve bars that Section and Chords write out as a literal; a longer
    /// or shorter song means changing them together.
    /// </summary>
    public const int GarageBars = 12;
    /// <summary>
    /// A step here is about 0.134 s and the whole loop about 25.7 s.
    /// </summary>
    public const float RoadBpm = 112f;
    /// <summary>
    /// The same twelve bars as the garage, since both songs go through the same Section and Chords.
    /// </summary>
    public const int RoadBars = 12;

    /// <summary>The garage: a laid-back desert groove in A minor, twangy lead over warm chords.</summary>
    public static Song Garage() =>
        new Song("backgrounds-desert-groove", GarageBpm, GarageBars)
            .Drum(Section(
                    ["x . . . . . . x x . . . . . . .", "x . . . . . . x x . . . . . x .", "x . . . . . . x x . . . . . . .", "x . . . . . . x x . . x . . . ."],
                    ["x . . . . . x . x . . . . . x .", "x . . . . . x . x . x . . . x .", "x . . . . . x . x . . . . . x .", "x . . x . . x . x . x . x . x ."],
                    ["x . . . . . . x x . . . . . . .", "x . . . . . . x x . . . . . x .", "x . . . . . . x x . . . . . . .", "x . . . . . x . x . . . x . x ."]),
                Kick)
            .Drum(Section(
                    [". . . . x . . . . . . . x . . ."],
                    [". . . . x . . . . . . . x . . x"],
                    [". . . . x . . . . . . . x . x ."]),
                Snare)
            .Drum(Section(
                    [". . x . . . x . . . x . . . x ."],
                    ["x . x . x . x . x . x . x . x x"],
                    ["x . x . x . x . x . x . x . x ."]),
                Hat)
            .Part(Section(
                    ["A1 - - . . . . A1 A1 - . . E2 - G2 .", "G1 - - . . . . G1 G1 - . . D2 - F#2 .", "F1 - - . . . . F1 F1 - . . C2 - E2 .", "G1 - - . . . . G1 G1 - . . B1 - D2 ."],
                    ["D2 - - . . D2 . . A1 - - . . A1 . .", "A1 - - . . A1 . . E2 - - . . E2 . .", "F1 - - . . F1 . . C2 - - . . C2 . .", "E1 - - . . E1 . . E2 - - . B1 - G#1 -"],
                    ["A1 - - . . . . A1 A1 - . . E2 - G2 .", "G1 - - . . . . G1 G1 - . . D2 - F#2 .", "F1 - - . . . . F1 F1 - . . C2 - E2 .", "E1 - - . . . . E1 E2 - - - E1 - - -"]),
                Bass)
            .Parts(Chords(
                    [["A3", "C4", "E4"], ["G3", "B3", "D4"], ["F3", "A3", "C4"], ["G3", "B3", "D4"]],
                    [["D3", "F3", "A3"], ["A3", "C4", "E4"], ["F3", "A3", "C4"], ["E3", "G#3", "B3"]],
                    [["A3", "C4", "E4"], ["G3", "B3", "D4"], ["F3", "A3", "C4"], ["E3", "G#3", "B3"]]),
                Pad)
            .Part(Section(
                    ["A4 - - C5 - - D5 - E5 - - - . . . .", "D5 - C5 - D5 - - - B4 - - - . . . .", "A4 - - C5 - - D5 - E5 - G5 - E5 - D5 -", "D5 - - - - - - - . . . . . . . ."],
                    [". . . . F5 - E5 - D5 - - - A4 - - -", ". . . . E5 - D5 - C5 - - - A4 - - -", ". . . . F5 - G5 - A5 - G5 - F5 - E5 -", "E5 - - - - - - - G#4 - - - B4 - - -"],
                    ["A4 - - C5 - - D5 - E5 - - - . . . .", "D5 - C5 - D5 - - - B4 - - - G4 - - -", "A4 - - C5 - - D5 - E5 - G5 - A5 - G5 -", "A5 - - - - - - - - - - - . . . ."]),
                Twang);

    /// <summary>The road: a driving E minor rock beat, eighth-note bass, a square-wave lead that climbs in B.</summary>
    public static Song Road() =>
        new Song("drive-road-rock", RoadBpm, RoadBars)
            .Drum(Section(
                    ["x . . . . . . . x . x . . . . .", "x . . . . . . . x . x . . . . .", "x . . . . . . . x . x . . . . .", "x . . . . . . . x . x . . . x ."],
                    ["x . . . . . x . x . x . . . . .", "x . . . . . x . x . x . . . . .", "x . . . . . x . x . x . . . . .", "x . x . . . x . x . x . x x x x"],
                    ["x . . . . . . . x . x . . . . .", "x . . . . . . . x . x . . . . .", "x . . . . . x . x . x . . . . .", "x . . . x . . . x . . . x . x ."]),
                Kick)
            .Drum(Section(
                    [". . . . x . . . . . . . x . . ."],
                    [". . . . x . . . . . . . x . . .", ". . . . x . . . . . . . x . . .", ". . . . x . . . . . . . x . . .", ". . . . x . . . . . . . x x x x"],
                    [". . . . x . . . . . . . x . . .", ". . . . x . . . . . . . x . . .", ". . . . x . . . . . . . x . . .", ". . . . x . . x . . x . x . x x"]),
                Snare)
            .Drum(Section(
                    ["x . x . x . x . x . x . x . x ."],
                    ["x x x x x x x x x x x x x x x x"],
                    ["x . x . x . x . x . x . x . x ."]),
                Hat)
            .Part(Section(
                    ["E2 - E2 - E2 - E2 - E2 - E2 - G2 - A2 -", "C2 - C2 - C2 - C2 - C2 - C2 - D2 - E2 -", "D2 - D2 - D2 - D2 - D2 - D2 - E2 - F#2 -", "B1 - B1 - B1 - B1 - B1 - B1 - D#2 - F#2 -"],
                    ["A1 - A1 - A1 - A1 - A1 - A1 - C2 - D2 -", "E2 - E2 - E2 - E2 - E2 - E2 - G2 - A2 -", "C2 - C2 - C2 - C2 - C2 - C2 - E2 - G2 -", "D2 - D2 - D2 - D2 - F#2 - F#2 - A2 - A2 -"],
                    ["E2 - E2 - E2 - E2 - E2 - E2 - G2 - A2 -", "C2 - C2 - C2 - C2 - C2 - C2 - D2 - E2 -", "D2 - D2 - D2 - D2 - D2 - D2 - E2 - F#2 -", "B1 - B1 - B1 - D#2 - F#2 - B1 - E2 - - -"]),
                Bass)
            .Parts(Chords(
                    [["E3", "G3", "B3"], ["C3", "E3", "G3"], ["D3", "F#3", "A3"], ["B2", "D#3", "F#3"]],
                    [["A2", "C3", "E3"], ["E3", "G3", "B3"], ["C3", "E3", "G3"], ["D3", "F#3", "A3"]],
                    [["E3", "G3", "B3"], ["C3", "E3", "G3"], ["D3", "F#3", "A3"], ["B2", "D#3", "F#3"]]),
                Pad)
            .Part(Section(
                    ["E4 - G4 - B4 - - - A4 - G4 - E4 - - -", "E4 - G4 - C5 - - - B4 - A4 - G4 - - -", "F#4 - A4 - D5 - - - C5 - B4 - A4 - - -", "B4 - - - - - - - D#5 - - - F#5 - - -"],
                    ["A4 - C5 - E5 - - - D5 - C5 - A4 - - -", "B4 - - - G4 - - - E4 - - - G4 - B4 -", "C5 - - - E5 - - - G5 - - - E5 - C5 -", "D5 - - - F#5 - - - A5 - - - F#5 - D5 -"],
                    ["E5 - G5 - B5 - - - A5 - G5 - E5 - - -", "E5 - G5 - C6 - - - B5 - A5 - G5 - - -", "F#5 - A5 - D6 - - - C6 - B5 - A5 - - -", "B5 - - - - - - - E5 - - - - - - -"]),
                Lead);

    /// <summary>Four bars each of A, B and A', in order.</summary>
    private static string[] Section(string[] a, string[] b, string[] aAgain)
    {
        // Bars 0 to 3 are A, 4 to 7 are B and 8 to 11 are A'.
        var bars = new string[12];
        for (int i = 0; i < 4; i++)
        {
            // The remainder lets a section give fewer than four bars and repeat them: the garage
            // hat's single bar fills all four places, while a kick with four bars uses each once.
            // Two bars would alternate. An empty list throws on the division by zero, and bars
            // after the fourth are ignored.
            bars[i] = a[i % a.Length];
            bars[4 + i] = b[i % b.Length];
            bars[8 + i] = aAgain[i % aAgain.Length];
        }
        return bars;
    }

    /// <summary>One chord a bar, struck on the one and again on the and of three: a pattern for each of its three notes.</summary>
    private static string[][] Chords(string[][] a, string[][] b, string[][] aAgain)
    {
        // Turns the chords on their side, from bars of notes to notes of bars, because a pattern
        // string can hold only one note at a step. The garage's opening A3, C4, E4 becomes the
        // first bar of voices 0, 1 and 2, and voice 0 goes on with G3, F3, G3.
        var voices = new string[3][];
        for (int voice = 0; voice < voices.Length; voice++)
        {
            voices[voice] = new string[12];
            for (int i = 0; i < 4; i++)
            {
                // Unlike Section, nothing repeats here: each section needs four chords of three
                // notes, and a shorter list throws an index error. A fourth note in a chord would
                // be left out without an error.
                voices[voice][i] = ChordBar(a[i][voice]);
                voices[voice][4 + i] = ChordBar(b[i][voice]);
                voices[voice][8 + i] = ChordBar(aAgain[i][voice]);
            }
        }
        return voices;
    }

    /// <summary>
    /// The first strike holds steps 0 to 9 and the second steps 10 to 15, ten and six, which makes
    /// the full sixteen with no rest between chords. Keep the total at sixteen when moving the
    /// second strike, or the chords stop lining up with the other tracks.
    /// </summary>
    private static string ChordBar(string note) => $"{note} - - - - - - - - - {note} - - - - -";

    /// <summary>
    /// A sine dropping quickly from 160 to 48 Hz gives the thump, and 10 ms of noise on top gives
    /// the beater's tick.
    /// </summary>
    private static void Kick(SoundCanvas c, float at) => c
        .Tone(at, 0.3f, Waveform.Sine, 160f, 48f, 0.03f, 0.001f, 0.12f, 0.9f)
        .Noise(at, 0.01f, NoiseBand.BandPass, 3000f, 3000f, 1f, 0.0003f, 0.003f, 0.5f, 11);

    /// <summary>
    /// Mostly noise, with a short tone near 200 Hz for body. At 0.2 s the noise outlasts a step in
    /// either song, so the hits of a sixteenth-note fill run into each other.
    /// </summary>
    private static void Snare(SoundCanvas c, float at) => c
        .Noise(at, 0.2f, NoiseBand.BandPass, 2200f, 1800f, 0.8f, 0.001f, 0.06f, 0.9f, 12)
        .Tone(at, 0.1f, Waveform.Sine, 220f, 180f, 0.02f, 0.001f, 0.04f, 0.45f);

    /// <summary>
    /// Only 0.05 s long, well under a step in both songs, so the road's B section can strike it on
    /// all sixteen steps and each hit stays separate.
    /// </summary>
    private static void Hat(SoundCanvas c, float at) => c
        .Noise(at, 0.05f, NoiseBand.HighPass, 7500f, 7500f, 0.7f, 0.0005f, 0.015f, 0.35f, 13);

    /// <summary>
    /// The saw, filtered at 700 Hz, carries the edge and the sine at the same pitch the weight.
    /// Both sound 0.05 s past the length they are given, which covers the join to the next note.
    /// </summary>
    private static void Bass(SoundCanvas c, float at, float hz, float seconds) => c
        .Tone(at, seconds + 0.05f, Waveform.Sawtooth, hz, hz, 0f, 0.004f, 0.35f, 0.35f, 700f)
        .Tone(at, seconds + 0.05f, Waveform.Sine, hz, hz, 0f, 0.004f, 0.5f, 0.35f);

    /// <summary>The chords: a softened saw a note, swelling in a little; the three notes' beating does the rest.</summary>
    private static void Pad(SoundCanvas c, float at, float hz, float seconds) => c
        .Tone(at, seconds + 0.15f, Waveform.Sawtooth, hz, hz, 0f, 0.04f, 1.2f, 0.12f, 1800f);

    /// <summary>A plucked, twangy lead with a little bend into each note.</summary>
    private static void Twang(SoundCanvas c, float at, float hz, float seconds) => c
        .Tone(at, seconds + 0.2f, Waveform.Sawtooth, hz * 0.97f, hz, 0.02f, 0.003f, 0.3f, 0.2f, 2800f)
        .Tone(at, seconds + 0.2f, Waveform.Sine, hz * 2f, hz * 2f, 0f, 0.003f, 0.15f, 0.08f);

    /// <summary>
    /// The saw is tuned half a percent above the square, so the two drift in and out of phase and
    /// thicken the note: at A4 they are 440 and 442.2 Hz, beating about twice a second, and faster
    /// as the tune climbs.
    /// </summary>
    private static void Lead(SoundCanvas c, float at, float hz, float seconds) => c
        .Tone(at, seconds + 0.05f, Waveform.Square, hz, hz, 0f, 0.005f, 0.6f, 0.13f, 3500f)
        .Tone(at, seconds + 0.05f, Waveform.Sawtooth, hz * 1.005f, hz * 1.005f, 0f, 0.005f, 0.6f, 0.07f, 2500f);
}
