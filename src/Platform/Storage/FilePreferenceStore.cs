using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The preference store on disk: one JSON object of strings, prefs.json in the data folder.
/// Values live in memory and reach the file on Save, which writes a temporary file beside it
/// and renames it over the old one, so the file on disk is always a whole store.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>Hundreds of times the largest save the game writes; a bigger file is not one of ours.</summary>
    /// <summary>Each save is written under the file's name with this added, then renamed over it.</summary>
    public const string TemporarySuffix = ".tmp";

    public const long MaxFileBytes = 16 * 1024 * 1024;

    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly SortedDictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly DebugLog _log;
    private readonly IFileSystem _files;
    private readonly TimeProvider _clock;
    private readonly SortedSet<string> _unsavedKeys = new(StringComparer.Ordinal);
    private bool _unsaved;
    // Why the last save failed; null while saves get through.
    private string _failure;
    private DateTimeOffset? _lastSaved;

    /// <summary>
    /// Opens the store in folder. A file that was read and is damaged (not JSON, not an object
    /// of strings, text that is not valid Unicode) is renamed aside with a time stamp and logged,
    /// and the store starts with every entry that could still be read whole from it. A save that
    /// is there but cannot be read (a folder, a device, a named pipe, too big, refused by the
    /// system) may be whole: it throws SaveUnreadableException and is left as it is.
    /// </summary>
    public FilePreferenceStore(string folder, DebugLog log, IFileSystem files = null, TimeProvider clock = null)
    {
        _log = log;
        _files = files ?? LocalFileSystem.instance;
        _clock = clock ?? TimeProvider.System;
        path = Path.Combine(folder, FileName);
        Load();
    }

    public string path { get; }

    private string temporaryPath => path + TemporarySuffix;

    public IReadOnlyCollection<string> keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key) => _values.GetValueOrDefault(key);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Changed(key);
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Changed(key);
    }

    public void DeleteAll()
    {
        foreach (var key in _values.Keys) Changed(key);
        _values.Clear();
    }

    private void Changed(string key)
    {
        _unsaved = true;
        _unsavedKeys.Add(key);
    }

    /// <summary>
    /// Writes the store when anything changed since the last good write. A failed write is
    /// logged; the values stay in memory for the next save and the old file stays whole.
    /// The engine saves every frame, so a disk that keeps failing is reported once, and once
    /// more when a save gets through again; what is still not on the disk at quit is told by
    /// <see cref="unsavedReport"/>.
    /// </summary>
    public void Save()
    {
        if (!_unsaved) return;
        try
        {
            _files.WriteAllTextDurably(temporaryPath, Serialize());
            _files.MoveReplacing(temporaryPath, path);
            _unsaved = false;
            _unsavedKeys.Clear();
            _lastSaved = _clock.GetUtcNow();
            if (_failure != null) _log.Log($"the preferences are saved to {path} again");
            _failure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string reason = StorageProblem.Describe(e, temporaryPath);
            if (_failure == null)
            {
                string kept = _files.FileExists(path) ? "the file keeps the last save" : "nothing is saved yet";
                _log.LogError($"could not save the preferences to {path} ({reason}); {kept}; trying again at the next save");
            }
            _failure = reason;
            RemoveTemporaryFile();
        }
    }

    /// <summary>
    /// After the last save: null when everything reached the disk, else one line saying which
    /// entries did not and why, for the player to hear at quit.
    /// </summary>
    public string unsavedReport
    {
        get
        {
            if (!_unsaved) return null;
            string since = _lastSaved is DateTimeOffset saved
                ? "since " + saved.UtcDateTime.ToString("HH:mm:ss 'UTC'", CultureInfo.InvariantCulture)
                : "of this launch";
            string why = _failure != null ? $" ({_failure})" : "";
            return $"quitting with the preferences not saved to {path}{why}: the changes {since} to {string.Join(", ", _unsavedKeys)} are lost";
        }
    }

    /// <summary>
    /// Proves at launch, before the save is read, that a save can get through: the folder takes
    /// a new file, nothing is in the way of the temporary file, and the save is not locked
    /// against replacing. Throws DataFolderException with the reason in one line, touching
    /// nothing that was there.
    /// </summary>
    public static void CheckCanSave(string folder, IFileSystem files = null)
    {
        files ??= LocalFileSystem.instance;
        string path = Path.Combine(folder, FileName);
        string temporary = path + TemporarySuffix;
        var inTheWay = files.Inspect(temporary);
        if (inTheWay.refusal != null) throw CannotSave(folder, $"{FileName}{TemporarySuffix} is in the way: {inTheWay.refusal}");
        if (files.Inspect(path).locked) throw CannotSave(folder, $"{FileName} is locked against changes (chattr +i or +a)");
        bool leftOver = inTheWay.exists;
        try
        {
            files.WriteAllTextDurably(temporary, "");
            files.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!leftOver) TryDelete(files, temporary);
            throw CannotSave(folder, $"no file can be made in it ({StorageProblem.Describe(e, temporary)})");
        }
    }

    private static DataFolderException CannotSave(string folder, string reason) => new($"cannot save in the data folder {folder}: {reason}");

    private void Load()
    {
        var shape = _files.Inspect(path);
        if (!shape.exists) return;
        if (shape.refusal != null) throw Unreadable(shape.refusal);
        if (shape.length > MaxFileBytes)
        {
            throw Unreadable(string.Create(CultureInfo.InvariantCulture, $"it is {shape.length:N0} bytes, more than a save can be (16 MiB)"));
        }
        string text;
        try
        {
            text = _files.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(StorageProblem.Describe(e, path), e);
        }
        if (StoreFileReader.TryRead(text, _values, out string problem)) return;
        // What was salvaged lives only in memory until the next save writes a whole file again.
        foreach (var key in _values.Keys) Changed(key);
        SetAside(problem);
    }

    private SaveUnreadableException Unreadable(string reason, Exception inner = null) =>
        new($"cannot read the save {path}: {reason}; it is left as it is", inner);

    private void SetAside(string problem)
    {
        var stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; _files.FileExists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        var kept = _values.Count == 0
            ? "started empty"
            : $"kept the entries still whole: {string.Join(", ", _values.Keys)}";
        try
        {
            _files.Move(path, aside);
            _log.LogError($"the preferences in {path} could not be read whole ({problem}); moved them to {aside} and {kept}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.LogError(
                $"the preferences in {path} could not be read whole ({problem}) nor moved to {aside} ({StorageProblem.Describe(e, aside)}); {kept}, and the next save replaces them");
        }
    }

    private string Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void RemoveTemporaryFile() => TryDelete(_files, temporaryPath);

    private static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            if (files.FileExists(path)) files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next save truncates it.
        }
    }
}
