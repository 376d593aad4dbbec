using System.Text;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// Where a text stops being JSON and what stands there, in words a script's author can act on:
/// the line and column (from 1, in characters) and the unexpected text, or that the text ended early.
/// </summary>
public static class JsonSyntaxProblem
{
    public static string Describe(string json, JsonException e)
    {
        if (string.IsNullOrWhiteSpace(json)) return "the file is empty";
        int lineNumber = (int)(e.LineNumber ?? 0);
        int lineStart = LineStart(json, lineNumber);
        int lineEnd = json.IndexOf('\n', lineStart);
        string line = json[lineStart..(lineEnd < 0 ? json.Length : lineEnd)].TrimEnd('\r');
        int column = Math.Min(CharColumn(line, (int)(e.BytePositionInLine ?? 0)), line.Length);

        if (lineStart + column >= json.TrimEnd().Length)
        {
            return $"line {lineNumber + 1}: the text ends before the JSON does (a closing ']', '}}' or '\"' is missing)";
        }
        var (start, length) = Token(line, column);
        if (length == 0) return $"line {lineNumber + 1}, column {column + 1}: unexpected end of the line";
        string token = line.Substring(start, length);
        string quoted = token.Contains('\'') ? $"\"{token}\"" : $"'{token}'";
        string hint = token == "'" ? " (JSON strings take double quotes)" : "";
        return $"line {lineNumber + 1}, column {start + 1}: unexpected {quoted}{hint}";
    }

    private static int LineStart(string json, int lineNumber)
    {
        int start = 0;
        for (int i = 0; i < lineNumber; i++)
        {
            int next = json.IndexOf('\n', start);
            if (next < 0) break;
            start = next + 1;
        }
        return start;
    }

    /// <summary>The parser counts UTF-8 bytes into the line; a player counts characters.</summary>
    private static int CharColumn(string line, int bytePosition)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        return Encoding.UTF8.GetCharCount(bytes, 0, Math.Min(bytePosition, bytes.Length));
    }

    /// <summary>
    /// A misspelt word ("tru") is reported whole, wherever inside or just after it the parser
    /// stopped; anything else is the one character at the position.
    /// </summary>
    private static (int start, int length) Token(string line, int column)
    {
        int start = column;
        while (start > 0 && IsWordChar(line[start - 1])) start--;
        int end = column;
        while (end < line.Length && IsWordChar(line[end])) end++;
        if (end > start) return (start, end - start);
        return (column, Math.Min(1, line.Length - column));
    }

    private static bool IsWordChar(char c) => char.IsLetterOrDigit(c) || c is '_' or '-' or '+' or '.';
}
