using System.Text.Json;
using System.Text.RegularExpressions;

namespace Platform.Storage;

/// <summary>
/// Reads the text of a preference file into strings by key. A file that is not a whole
/// object of strings still gives every entry that can be read whole, so that one damaged
/// value, a cut-short write or a few overwritten bytes cost only the entries they touch.
/// </summary>
internal static partial class StoreFileReader
{
    /// <summary>
    /// Fills values from text; false when any part of it could not be read, with problem
    /// saying what. Never throws on bad text.
    /// </summary>
    public static bool TryRead(string text, IDictionary<string, string> values, out string problem)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            string where = JsonSyntaxProblem.Describe(text, e);
            problem = string.IsNullOrWhiteSpace(text) ? where : "not valid JSON: " + where;
            ScanForWholeEntries(text, values);
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"expected a JSON object, found {KindOf(root)}";
                return false;
            }
            var problems = new List<string>();
            foreach (var member in root.EnumerateObject()) ReadEntry(member, values, problems);
            problem = problems.Count == 0 ? null : string.Join("; ", problems);
            return problems.Count == 0;
        }
    }

    private static void ReadEntry(JsonProperty member, IDictionary<string, string> values, List<string> problems)
    {
        // The parser lets an escaped lone surrogate ("\ud800") through; only decoding it fails.
        string name;
        try
        {
            name = member.Name;
        }
        catch (InvalidOperationException)
        {
            problems.Add("a key is not valid Unicode");
            return;
        }
        if (member.Value.ValueKind != JsonValueKind.String)
        {
            problems.Add($"the value of \"{name}\" is {KindOf(member.Value)}, not a string");
            return;
        }
        try
        {
            values[name] = member.Value.GetString();
        }
        catch (InvalidOperationException)
        {
            problems.Add($"the value of \"{name}\" is not valid Unicode");
        }
    }

    /// <summary>
    /// Text that does not parse is searched for entries that are still whole: a quoted key and
    /// a quoted value, right after the object's opening brace or a comma and right before a
    /// comma, the closing brace or the end of the text. Quotes inside a stored record are
    /// escaped, so a match cannot start inside one.
    /// </summary>
    private static void ScanForWholeEntries(string text, IDictionary<string, string> values)
    {
        foreach (Match match in WholeEntry().Matches(text))
        {
            if (TryDecode(match.Groups["key"].Value, out var key) && TryDecode(match.Groups["value"].Value, out var value))
            {
                values[key] = value;
            }
        }
    }

    private static bool TryDecode(string quoted, out string text)
    {
        text = null;
        try
        {
            using var document = JsonDocument.Parse(quoted);
            text = document.RootElement.GetString();
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    [GeneratedRegex("""(?<=[{,]\s*)(?<key>"(?:[^"\\]|\\.)*")\s*:\s*(?<value>"(?:[^"\\]|\\.)*")(?=\s*(?:[,}]|$))""", RegexOptions.Singleline)]
    private static partial Regex WholeEntry();

    private static string KindOf(JsonElement element) => element.ValueKind.ToString().ToLowerInvariant();
}
