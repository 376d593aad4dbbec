using GAME.Content;

namespace Game.Tests.Fixtures;

/// <summary>A copy of the shipped settings files in a temporary folder, to break one on purpose.</summary>
public sealed class SettingsFolder : IDisposable
{
    public SettingsFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "dustline-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        foreach (var file in Directory.GetFiles(SettingsFiles.folder, "*.json")) File.Copy(file, Path.Combine(path, Path.GetFileName(file)));
    }

    public string path { get; }

    public string FileOf<T>() => Path.Combine(path, typeof(T).Name + ".json");

    public void Write<T>(string json) => File.WriteAllText(FileOf<T>(), json);

    public void Delete<T>() => File.Delete(FileOf<T>());

    public void Dispose() => Directory.Delete(path, recursive: true);
}
