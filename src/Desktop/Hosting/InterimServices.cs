/*
 * Finds the folder for the game's data and implements logging, preferences, haptics and analytics
 * over plain files and text writers. ResolveDataFolder has to run first, because the file classes
 * open paths without creating their directory. Log lines go out as they are written, while
 * preferences and analytics events gather in memory and reach the disk only through Save and
 * Flush. Those two report a failed disk write to the shared DebugLog, so the run goes on.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Desktop.Hosting;

/// <summary>
/// Plain desktop services the host uses until the engine's own storage and service classes
/// exist; HostServices is the only user.
/// </summary>
internal static class InterimServices
{
    /// <summary>
    /// An override is used as given, with no subfolder added. Otherwise XDG_DATA_HOME=/data gives
    /// /data/dustline, and an unset or empty variable gives .local/share/dustline under the user's
    /// home.
    /// </summary>
    public static string ResolveDataFolder(string overrideDir)
    {
        string folder = overrideDir;
        if (string.IsNullOrEmpty(folder))
        {
            string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string root = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            folder = Path.Combine(root, "dustline");
        }
        // Made absolute here, so a later change of working directory cannot shift where a relative
        // override points.
        folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot create the data folder '{folder}': {e.Message}", e);
        }
        return folder;
    }

    public sealed class ConsoleSink(TextWriter output, TextWriter error) : ILogSink
    {
        public void Write(LogLevel level, string message) => (level == LogLevel.Error ? error : output).WriteLine(message);
    }

    public sealed class FileSink : ILogSink, IDisposable
    {
        private readonly StreamWriter _writer;

        public FileSink(string path)
        {
            // Appending keeps the lines of earlier runs, and AutoFlush hands each line to the file
            // at once, so a crash does not lose lines still sitting in the writer's buffer.
            _writer = new StreamWriter(path, append: true, Encoding.UTF8) { AutoFlush = true };
            _writer.WriteLine($"--- dustline started {DateTime.UtcNow:O}");
        }

        public void Write(LogLevel level, string message) =>
            _writer.WriteLine($"{DateTime.UtcNow:O} {(level == LogLevel.Error ? "ERROR" : "INFO")} {message}");

        public void Dispose() => _writer.Dispose();
    }

    public sealed class FileStore : IPreferenceStore
    {
        private readonly string _path;
        private readonly DebugLog _log;
        /// <summary>
        /// Ordinal sorting makes equal contents save in the same key order under every culture.
        /// </summary>
        private readonly SortedDictionary<string, string> _values = new(StringComparer.Ordinal);

        public FileStore(string path, DebugLog log)
        {
            _path = path;
            _log = log;
            if (File.Exists(path)) Read();
        }

        public IReadOnlyCollection<string> keys => _values.Keys;
        public bool HasKey(string key) => _values.ContainsKey(key);
        public string GetString(string key) => _values.TryGetValue(key, out var v) ? v : null;
        public void SetString(string key, string value) => _values[key] = value;
        public void DeleteKey(string key) => _values.Remove(key);
        public void DeleteAll() => _values.Clear();

        public void Save()
        {
            var json = new JsonObject();
            foreach (var (k, v) in _values) json[k] = v;
            // The new contents go to a neighbouring file that then replaces the old one, so a
            // write that fails halfway leaves the previous save intact.
            string temp = _path + ".tmp";
            try
            {
                File.WriteAllText(temp, json.ToJsonString());
                File.Move(temp, _path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.LogError($"cannot save {_path}: {e.Message}");
            }
        }

        private void Read()
        {
            try
            {
                var json = JsonNode.Parse(File.ReadAllText(_path)).AsObject();
                // Values must be JSON strings: a number here throws InvalidOperationException,
                // which condemns the whole file and not just that entry.
                foreach (var (k, v) in json) _values[k] = v.GetValue<string>();
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or NullReferenceException)
            {
                // Drops the entries read before the failure, so the store is never half loaded.
                // Moving the file aside keeps its contents out of reach of the next Save.
                _values.Clear();
                string aside = $"{_path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssZ}";
                File.Move(_path, aside);
                _log.LogError($"{_path} could not be read; moved aside to {aside}; starting empty");
            }
        }
    }

    public sealed class LogHaptics(DebugLog log) : IHaptics
    {
        public void Play(HapticPreset preset) => log.Log("haptic: " + preset);
    }

    public sealed class LinesAnalytics(string path, DebugLog log) : IAnalytics
    {
        private readonly List<string> _lines = new();

        public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
        {
            var p = new JsonObject();
            // Values are kept as text, so 3 is written as "3", and a repeated parameter name keeps
            // its last value.
            foreach (var (k, v) in parameters) p[k] = JsonValue.Create(v?.ToString());
            _lines.Add(new JsonObject { ["time"] = DateTime.UtcNow.ToString("O"), ["name"] = name, ["parameters"] = p }.ToJsonString());
        }

        public void Flush()
        {
            try
            {
                File.AppendAllLines(path, _lines);
                // Reached only when the append succeeded; after a failure the events stay queued
                // for the next Flush.
                _lines.Clear();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.LogError($"cannot write {path}: {e.Message}");
            }
        }
    }
}
