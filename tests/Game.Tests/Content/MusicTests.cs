/*
 * Checks the two generated songs, the bar parser behind them and the note table. Each song is
 * rendered to a clip, and the tests measure its samples: the length against bars and tempo, and
 * the thirds of the loop against each other. The remaining tests need no clip.
 */
using GAME.Content;
using Platform.Audio;

namespace Game.Tests.Content;

public class MusicTests
{
    public static TheoryData<string, float> Songs => new() { { "garage", 30f }, { "road", 25f } };

    /// <summary>
    /// Any name other than "garage" gives the road song.
    /// </summary>
    private static Song Make(string song) => song == "garage" ? MusicSounds.Garage() : MusicSounds.Road();

    [Theory]
    [MemberData(nameof(Songs))]
    public void Each_loop_is_whole_bars_of_four_four_long_enough_not_to_wear(string which, float shortest)
    {
        var song = Make(which);
        var clip = song.Clip();

        // Four beats a bar at 60 / bpm seconds each: at 120 bpm a bar lasts 2 seconds.
        Assert.Equal(song.bars * 4 * 60f / song.bpm, clip.length, 3);
        Assert.Equal(MathF.Round(song.barSeconds * song.bars * AudioMixer.OutputRate), clip.samples);
        Assert.True(clip.length >= shortest, $"{which} loops every {clip.length} s");
        // The form test below cuts the data into thirds, which fall on bar lines only if the bars
        // divide by 3.
        Assert.Equal(0, song.bars % 3);
    }

    /// <summary>A, B, A': the middle third is not the first again, and the last third comes back changed.</summary>
    [Theory]
    [MemberData(nameof(Songs))]
    public void The_form_moves_away_and_comes_back_changed(string which, float _)
    {
        var song = Make(which);
        var data = song.Clip().data.ToArray();
        int third = data.Length / 3;
        // The summed difference between two thirds, relative to the loudness of the first: 0 means
        // the same samples.
        float Differ(int from, int to)
        {
            double diff = 0d, level = 0d;
            for (int i = 0; i < third; i++)
            {
                diff += MathF.Abs(data[from + i] - data[to + i]);
                level += MathF.Abs(data[from + i]);
            }
            return (float)(diff / level);
        }

        Assert.True(Differ(0, third) > 0.5f, "B repeats A");
        Assert.InRange(Differ(0, 2 * third), 0.05f, 2f);
    }

    [Fact]
    public void A_bar_of_the_wrong_length_is_refused_at_once_naming_it()
    {
        var fault = Assert.Throws<ArgumentException>(() =>
            new Song("tune", 120f, 2).Part(["A4 - - - . . . . . . . . . . . .", "A4 - - -"], (_, _, _, _) => { }));
        // Bars are counted from 1: the first has the full 16 steps, the second only 4.
        Assert.Contains("tune: bar 2 has 4 steps", fault.Message);
    }

    /// <summary>
    /// Each semitone is a factor of 2^(1/12): C4 lies nine below A4, so 440 / 2^(9/12) = 261.63.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("E1", 41.2f)]
    public void Note_names_are_equal_tempered_from_a_440(string note, float hz) => Assert.Equal(hz, Pitch.Hz(note), 0.02f);
}
