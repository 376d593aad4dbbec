using GAME.Content;
using Platform.Audio;
using Platform.Core;
using SERVICES.Sound;

namespace Desktop.Audio;

/// <summary>
/// Writes what the game plays as WAV files, to listen to and to measure: every one-shot and loop
/// as the game holds it, a climb through the gears rendered by the engine's own logic, and a busy
/// drive rendered through the game's own mixer and limiter.
/// </summary>
public static class SoundExport
{
    public static void Write(string folder, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        var resources = new Resources();
        SoundBank.Register(resources);
        var presets = Presets(resources);

        foreach (var (name, preset) in presets)
        {
            bool loop = preset.config.loop;
            string prefix = !loop ? "sfx-" + name : preset.type == SoundType.Backgrounds ? "music-garage" : preset.type == SoundType.Drive ? "music-road" : "loop-" + name;
            for (int i = 0; i < preset.clips.Length; i++)
            {
                var clip = preset.clips[i];
                string file = preset.clips.Length == 1 ? prefix : $"{prefix}-{i + 1}";
                Save(folder, file, clip.data, clip.frequency, output);
            }
        }

        var byType = presets.ToDictionary(p => (p.preset.type, p.preset.config.loop), p => p.preset);
        Save(folder, "engine-run", DriveRecording.EngineRun(byType), AudioMixer.OutputRate, output);
        Save(folder, "mix-drive", DriveRecording.BusyDrive(byType), AudioMixer.OutputRate, output);
    }

    private static List<(string name, SoundPreset preset)> Presets(Resources resources)
    {
        var presets = new List<(string, SoundPreset)>();
        foreach (string path in resources.paths)
        {
            if (resources.Load<SoundPreset>(path) is not { } preset) continue;
            presets.Add((path[(path.LastIndexOf('/') + 1)..], preset));
        }
        return presets;
    }

    private static void Save(string folder, string name, ReadOnlySpan<float> samples, int rate, TextWriter output)
    {
        string path = Path.Combine(folder, name + ".wav");
        WavFile.Write(path, samples, rate);
        output.WriteLine($"{path}: {(float)samples.Length / rate:0.00} s");
    }
}
