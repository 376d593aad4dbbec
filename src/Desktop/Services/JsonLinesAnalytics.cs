using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Desktop.Services;

/// <summary>
/// The desktop analytics client: events wait in a buffer, and each flush appends them to
/// analytics.jsonl in the data folder, one JSON object a line:
/// {"time": UTC ISO-8601 of the report, "name": ..., "parameters": {in the order given}}.
/// A failed write keeps the buffer for the next flush, and leaves no part of it in the file.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions _options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<(DateTimeOffset time, AnalyticsEvent report)> _buffer = new();
    private readonly DebugLog _log;
    private readonly IFileSystem _files;
    private readonly TimeProvider _clock;
    private bool _failing;

    public JsonLinesAnalytics(string folder, DebugLog log, IFileSystem files = null, TimeProvider clock = null)
    {
        path = Path.Combine(folder, FileName);
        _log = log;
        _files = files ?? LocalFileSystem.instance;
        _clock = clock ?? TimeProvider.System;
    }

    public string path { get; }

    public int bufferedCount => _buffer.Count;

    public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters) =>
        _buffer.Add((_clock.GetUtcNow(), new AnalyticsEvent(name, parameters)));

    public void Flush()
    {
        if (_buffer.Count == 0) return;
        try
        {
            _files.AppendAllTextDurably(path, Lines());
            _buffer.Clear();
            if (_failing) _log.Log($"analytics are written to {path} again");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every event flushes, so a disk that stays full would fill the log with this line.
            if (!_failing) _log.LogError($"could not write analytics to {path} ({StorageProblem.Describe(e, path)}); the events are kept and written at a later send");
            _failing = true;
        }
    }

    private string Lines()
    {
        var text = new StringBuilder();
        var buffer = new ArrayBufferWriter<byte>();
        foreach (var (time, report) in _buffer)
        {
            buffer.ResetWrittenCount();
            using (var writer = new Utf8JsonWriter(buffer, _options))
            {
                writer.WriteStartObject();
                writer.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
                writer.WriteString("name", report.name);
                writer.WriteStartObject("parameters");
                foreach (var (key, value) in report.parameters)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, value);
                }
                writer.WriteEndObject();
                writer.WriteEndObject();
            }
            text.Append(Encoding.UTF8.GetString(buffer.WrittenSpan)).Append('\n');
        }
        return text.ToString();
    }

    private static void WriteValue(Utf8JsonWriter writer, AnalyticsValue value)
    {
        if (!value.isText) writer.WriteNumberValue(value.number);
        else if (value.text == null) writer.WriteNullValue();
        else writer.WriteStringValue(value.text);
    }
}
