using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Desktop.Options;
using Platform.Input;
using Platform.Storage;

namespace Desktop.Scripting;

/// <summary>
/// A scripted run's input: a JSON array of events, each with a "frame" and one of "pointer",
/// "tap", "key" or "app". The whole script is checked when it is read, so a typo fails the
/// launch instead of surfacing minutes into a soak run.
/// </summary>
public sealed class InputScript
{
    private static readonly string[] PointerMembers = ["frame", "pointer", "x", "y"];
    private static readonly string[] TapMembers = ["frame", "tap"];
    private static readonly string[] KeyMembers = ["frame", "key", "hold"];
    private static readonly string[] AppMembers = ["frame", "app"];

    /// <summary>A script of a million events is well under this; a bigger file is not a script.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// About six months of frames at 60 a second. Together a frame and a hold stay within a
    /// whole number, so the frame a held key lets go cannot wrap around to before it was pressed.
    /// </summary>
    public const int MaxFrame = 1_000_000_000;

    private InputScript(List<InputEvent> events) => this.events = events;

    /// <summary>The events by frame; events of one frame keep the script's order.</summary>
    public IReadOnlyList<InputEvent> events { get; }

    /// <summary>Reads and checks a script file; any problem throws <see cref="UsageException"/>.</summary>
    public static InputScript Load(string path)
    {
        // Checked before opening: a named pipe would wait for ever, /dev/zero would read without end.
        var shape = FileShape.Of(Path.GetFullPath(path));
        if (shape.kind != FileKind.Missing && shape.refusal != null)
        {
            throw new UsageException($"cannot read input script '{path}': {shape.refusal}");
        }
        if (shape.length > MaxFileBytes)
        {
            throw new UsageException(string.Create(CultureInfo.InvariantCulture,
                $"cannot read input script '{path}': it is {shape.length:N0} bytes, more than an input script can be (16 MiB)"));
        }
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (FileProblem.IsFileFailure(e))
        {
            throw new UsageException($"cannot read input script '{path}': {FileProblem.Describe(e)}");
        }
        return Parse(json, path);
    }

    public static InputScript Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new UsageException($"input script '{source}' is not valid JSON: {JsonSyntaxProblem.Describe(json, e)}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new UsageException($"input script '{source}' must be a JSON array of events");
            }
            var events = new List<InputEvent>();
            int index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                try
                {
                    events.Add(ReadEvent(element, index));
                }
                catch (FormatException e)
                {
                    throw new UsageException($"input script '{source}': event {index}: {e.Message}");
                }
                index++;
            }
            // A stable sort: two events of one frame must run in the order they were written.
            var ordered = new List<InputEvent>(events.Count);
            ordered.AddRange(events.OrderBy(e => e.frame));
            return new InputScript(ordered);
        }
    }

    private static InputEvent ReadEvent(JsonElement e, int index)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException("must be an object");
        int frame = ReadFrame(e);

        if (e.TryGetProperty("pointer", out var pointer))
        {
            CheckMembers(e, PointerMembers);
            return new InputEvent
            {
                index = index,
                frame = frame,
                kind = InputEventKind.Pointer,
                pointer = ReadName<PointerAction>(pointer, "pointer", "down, move or up"),
                position = new Vector2(ReadCoordinate(e, "x"), ReadCoordinate(e, "y")),
            };
        }
        if (e.TryGetProperty("tap", out var tap))
        {
            CheckMembers(e, TapMembers);
            if (tap.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(tap.GetString()))
            {
                throw new FormatException("'tap' must be the name of a scene object");
            }
            return new InputEvent { index = index, frame = frame, kind = InputEventKind.Tap, tapTarget = tap.GetString() };
        }
        if (e.TryGetProperty("key", out var key))
        {
            CheckMembers(e, KeyMembers);
            return new InputEvent
            {
                index = index,
                frame = frame,
                kind = InputEventKind.Key,
                key = ReadName<Key>(key, "key", "a key such as " + string.Join(", ", Enum.GetNames<Key>())),
                holdFrames = ReadHold(e),
            };
        }
        if (e.TryGetProperty("app", out var app))
        {
            CheckMembers(e, AppMembers);
            return new InputEvent
            {
                index = index,
                frame = frame,
                kind = InputEventKind.App,
                app = ReadName<AppAction>(app, "app", "background, foreground or quit"),
            };
        }
        throw new FormatException("needs one of 'pointer', 'tap', 'key' or 'app'");
    }

    private static int ReadFrame(JsonElement e)
    {
        if (!e.TryGetProperty("frame", out var frame)) throw new FormatException("needs a 'frame'");
        if (frame.ValueKind != JsonValueKind.Number || !frame.TryGetInt32(out int value) || value < 0 || value > MaxFrame)
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"'frame' must be a whole number from 0 to {MaxFrame:N0}, not {frame.GetRawText()}"));
        }
        return value;
    }

    private static int ReadHold(JsonElement e)
    {
        if (!e.TryGetProperty("hold", out var hold)) return 1;
        if (hold.ValueKind != JsonValueKind.Number || !hold.TryGetInt32(out int value) || value < 1 || value > MaxFrame)
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"'hold' must be a whole number of frames from 1 to {MaxFrame:N0}, not {hold.GetRawText()}"));
        }
        return value;
    }

    private static float ReadCoordinate(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var value)) throw new FormatException($"a pointer event needs '{name}'");
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float f) || !float.IsFinite(f))
        {
            throw new FormatException($"'{name}' must be a number (canvas reference pixels)");
        }
        return f;
    }

    /// <summary>
    /// One enum member by its exact name, any case: numbers are refused so "3" cannot mean a
    /// key, and so are lists, which the runtime's parser would read as "Left, Right" = Right.
    /// </summary>
    private static T ReadName<T>(JsonElement value, string member, string expected) where T : struct, Enum
    {
        string text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        }
        throw new FormatException($"'{member}' must be {expected}, not {value.GetRawText()}");
    }

    /// <summary>An unknown member is most likely a typo ("hodl"), which would otherwise be silently ignored.</summary>
    private static void CheckMembers(JsonElement e, string[] allowed)
    {
        foreach (var property in e.EnumerateObject())
        {
            if (Array.IndexOf(allowed, property.Name) < 0)
            {
                throw new FormatException($"unknown member '{property.Name}' (this event takes {string.Join(", ", allowed)})");
            }
        }
    }
}
