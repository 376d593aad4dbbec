using Platform.Audio;

namespace GAME.Content;

/// <summary>
/// A loop of music written as patterns: a tempo, whole bars of 4/4 in sixteenths, and parts that
/// each draw their notes on one looping canvas. A pattern is a bar's steps separated by spaces:
/// a note name ("A2", "C#4", "Bb3") strikes, "." rests, "-" holds the note before; in a drum
/// pattern "x" is a hit. A part whose last note rings past the
/// final bar line comes round into the first bar, as it would when the loop plays on.
/// </summary>
public sealed class Song
{
    public const int StepsPerBar = 16;

    private readonly List<Action<SoundCanvas>> _parts = new();

    public Song(string name, float bpm, int bars)
    {
        this.name = name;
        this.bpm = bpm;
        this.bars = bars;
    }

    public string name { get; }
    public float bpm { get; }
    public int bars { get; }
    public float barSeconds => 240f / bpm;
    public float stepSeconds => barSeconds / StepsPerBar;
    public float seconds => barSeconds * bars;

    /// <summary>A drum: the bar patterns in order, repeated to fill the song, each hit drawn by hit at its time.</summary>
    public Song Drum(string[] barPatterns, Action<SoundCanvas, float> hit)
    {
        var hits = new List<float>();
        for (int bar = 0; bar < bars; bar++)
        {
            var steps = Steps(barPatterns[bar % barPatterns.Length], bar);
            for (int step = 0; step < steps.Length; step++)
            {
                if (steps[step] == "x") hits.Add(bar * barSeconds + step * stepSeconds);
            }
        }
        _parts.Add(canvas =>
        {
            foreach (float at in hits) hit(canvas, at);
        });
        return this;
    }

    /// <summary>
    /// A pitched part: the bar patterns in order, repeated to fill the song; each note is drawn
    /// by play at its time, its pitch in Hz and its length in seconds (the steps it is held).
    /// </summary>
    public Song Part(string[] barPatterns, Action<SoundCanvas, float, float, float> play)
    {
        // Read now, so a mistyped pattern stops start-up rather than the first time the music plays.
        var steps = new List<string>(bars * StepsPerBar);
        for (int bar = 0; bar < bars; bar++) steps.AddRange(Steps(barPatterns[bar % barPatterns.Length], bar));
        var notes = new List<(float at, float hz, float seconds)>();
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i] is "." or "-") continue;
            int held = 1;
            while (i + held < steps.Count && steps[i + held] == "-") held++;
            notes.Add((i * stepSeconds, Pitch.Hz(steps[i]), held * stepSeconds));
        }
        _parts.Add(canvas =>
        {
            foreach (var (at, hz, seconds) in notes) play(canvas, at, hz, seconds);
        });
        return this;
    }

    /// <summary>Several pitched parts played alike, such as the notes of a chord.</summary>
    public Song Parts(string[][] voices, Action<SoundCanvas, float, float, float> play)
    {
        foreach (var voice in voices) Part(voice, play);
        return this;
    }

    public AudioClip Clip() => ClipMaker.DrawnLoop(name, seconds, canvas =>
    {
        foreach (var part in _parts) part(canvas);
    });

    private string[] Steps(string pattern, int bar)
    {
        var steps = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length != StepsPerBar)
        {
            throw new ArgumentException($"{name}: bar {bar + 1} has {steps.Length} steps, not {StepsPerBar}: '{pattern}'", nameof(pattern));
        }
        return steps;
    }
}
