/*
 * Runs the launcher's --export-sounds option in process against a temp path unique to each test,
 * and checks the exit code, the printed text and the WAV files left behind. The success case
 * matches printed lines to files on disk, then decodes the drive mix through Read to check its
 * rate, length and peak. The other case puts a file where the folder should go and expects the
 * usage exit code.
 */
using Platform.Audio;

namespace Desktop.Tests.Audio;

public class SoundExportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dustline-sounds-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder can be absent here, as when its path held a file that the test has already
        // deleted, and Directory.Delete would then throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_export_writes_every_sound_one_line_each_and_the_busy_drive_stays_under_the_ceiling()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = HostLauncher.Run(["--export-sounds", _folder], output, error, HostLauncher.GameDefinition());

        Assert.Equal(HostLauncher.ExitOk, code);
        Assert.Equal("", error.ToString());
        var files = Directory.GetFiles(_folder, "*.wav").Select(Path.GetFileName).ToList();
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(files.Count, lines.Length);
        Assert.Contains("music-garage.wav", files);
        Assert.Contains("music-road.wav", files);
        Assert.Contains("engine-run.wav", files);
        Assert.Contains(files, f => f.StartsWith("sfx-coin", StringComparison.Ordinal));

        var (drive, rate) = Read(Path.Combine(_folder, "mix-drive.wav"));
        Assert.Equal(AudioMixer.OutputRate, rate);
        Assert.Equal(20f, (float)drive.Length / rate, 2);
        // The lower bound fails a silent or nearly silent mix, which the ceiling alone would let
        // through.
        Assert.InRange(Loudness.Decibels(Loudness.Peak(drive)), -40f, -0.5f);
    }

    [Fact]
    public void A_file_in_place_of_the_folder_is_a_usage_mistake()
    {
        File.WriteAllText(_folder, "");
        try
        {
            var error = new StringWriter();
            int code = HostLauncher.Run(["--export-sounds", _folder], new StringWriter(), error, HostLauncher.GameDefinition());
            Assert.Equal(HostLauncher.ExitUsage, code);
            Assert.Contains("--export-sounds", error.ToString());
        }
        finally
        {
            File.Delete(_folder);
        }
    }

    private static (float[] samples, int rate) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int rate = BitConverter.ToInt32(bytes, 24);
        var samples = new float[(bytes.Length - 44) / 2];
        // Samples are read as 16-bit values after a 44-byte header, so a file with extra chunks
        // before its data would decode wrongly.
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, 44 + i * 2) / 32767f;
        return (samples, rate);
    }
}
