/*
 * Gives a test a folder of its own, with a random GUID in the name so that runs side by side do
 * not share files.
 */
namespace Tests.Shared.Files;

/// <summary>A fresh folder under the system's temporary directory, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "dustline-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
    }

    public string path { get; }

    public string File(string name) => Path.Combine(path, name);

    public string[] FileNames()
    {
        var names = Directory.GetFiles(path);
        for (int i = 0; i < names.Length; i++) names[i] = Path.GetFileName(names[i]);
        // Directory.GetFiles promises no order, so an ordinal sort lets tests compare the list
        // directly.
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Takes any files left inside along with it, and throws if the folder is already gone.
    /// </summary>
    public void Dispose() => Directory.Delete(path, recursive: true);
}
