/*
 * Writes the 44-byte header and then the samples in one forward pass, with both size fields
 * computed from the sample count beforehand.
 */
namespace Desktop.Audio;

/// <summary>Mono 16-bit PCM WAV: what every player and every measuring tool opens.</summary>
internal static class WavFile
{
    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        int bytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts what follows this field: 100 samples give 36 + 200 = 236.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        // Clamping first keeps loud samples from overflowing the cast: 1.5 becomes 32767, -1
        // becomes -32767.
        foreach (float s in samples) writer.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
