using System.Globalization;

namespace CORE.Store;

/// <summary>
/// What one load had to repair in a stored record: members it could not read and values it
/// pulled back into range, gathered so that the record gets a single log line.
/// </summary>
public sealed class SavedRepairs
{
    private readonly List<string> _unread = new();
    private readonly List<string> _clamped = new();

    /// <summary>Why the stored text is no record at all; null while it is one.</summary>
    public string unreadable { get; private set; }

    public bool any => unreadable != null || _unread.Count > 0 || _clamped.Count > 0;

    /// <summary>Part of the stored text did not make it into the record, so the text must be kept.</summary>
    public bool lostText => unreadable != null || _unread.Count > 0;

    public void Unreadable(string error) => unreadable = error;

    public void Unread(IEnumerable<string> members) => _unread.AddRange(members);

    /// <summary>Clamps value into [min, max].</summary>
    public void Clamp(ref int value, int min, int max, string member)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped == value) return;
        _clamped.Add($"{member} {value} -> {clamped}");
        value = clamped;
    }

    /// <summary>Clamps value into [min, max]; a value that is not a number counts as min.</summary>
    public void Clamp(ref float value, float min, float max, string member) =>
        Replace(ref value, float.IsNaN(value) ? min : Math.Clamp(value, min, max), member);

    /// <summary>An entry of a list that names nothing the game has, left out of the record.</summary>
    public void Dropped(string member, string value) => _clamped.Add($"{member} \"{value}\" -> left out");

    /// <summary>A time in seconds that is negative or not finite starts again from 0.</summary>
    public void Seconds(ref float value, string member) =>
        Replace(ref value, float.IsFinite(value) && value > 0f ? value : 0f, member);

    /// <summary>The record's one log line, naming the key the damaged text was kept under, if any.</summary>
    public string Describe(string key, string keptAs)
    {
        var kept = keptAs == null ? "" : $"; kept as \"{keptAs}\"";
        if (unreadable != null) return $"Saved record \"{key}\" is unreadable ({unreadable}){kept}, defaults apply";
        var clamped = _clamped.Count == 0 ? "" : $"clamped: {string.Join(", ", _clamped)}";
        if (_unread.Count == 0) return $"Saved record \"{key}\" was out of range, {clamped}";
        var alsoClamped = clamped.Length == 0 ? "" : "; " + clamped;
        return $"Saved record \"{key}\" is partly unreadable ({string.Join("; ", _unread)}){kept}, those members load as 0 or false{alsoClamped}";
    }

    private void Replace(ref float value, float repaired, string member)
    {
        if (repaired.Equals(value)) return;
        var inv = CultureInfo.InvariantCulture;
        _clamped.Add($"{member} {value.ToString(inv)} -> {repaired.ToString(inv)}");
        value = repaired;
    }
}
