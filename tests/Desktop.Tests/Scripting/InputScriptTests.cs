/*
 * Checks InputScript.Parse from both sides: what a good script turns into, and how a bad one is
 * refused. The first test reads one mixed script and looks at the sorted events it gives. The two
 * theories feed in broken text and expect a UsageException whose message starts with the script's
 * name and stays on one line. The first theory is mainly about JSON that parses but describes a
 * wrong event, the second about text that is not JSON at all. The script is passed as a string, so
 * "s.json" serves as the name in messages.
 */
using System.Numerics;
using Desktop.Options;
using Desktop.Scripting;
using Platform.Input;

namespace Desktop.Tests.Scripting;

public class InputScriptTests
{
    [Fact]
    public void Every_kind_of_event_is_read_and_events_are_ordered_by_frame_keeping_ties_in_order()
    {
        // The events are written out of frame order, and two share frame 30, so both the sort and
        // its stability show in the result. "space" and "Quit" differ in case from Key.Space and
        // the other app names, so names must be matched without regard to case.
        var script = InputScript.Parse(
            """
            [
              {"frame": 90, "key": "Left", "hold": 30},
              {"frame": 30, "pointer": "down", "x": 540, "y": 700.5},
              {"frame": 30, "pointer": "move", "x": 10, "y": 20},
              {"frame": 60, "tap": "btnPlay"},
              {"frame": 120, "app": "background"},
              {"frame": 121, "key": "space"},
              {"frame": 0, "app": "Quit"}
            ]
            """, "s.json");

        var e = script.events;
        // The pointer down was written before the pointer move, so it must stay first among the
        // two at frame 30; a sort that is not stable could swap them.
        Assert.Equal([0, 30, 30, 60, 90, 120, 121], e.Select(x => x.frame));
        Assert.Equal(AppAction.Quit, e[0].app);
        // The index is the event's place in the written array, not in the sorted list: the pointer
        // down is at 1 in both, but the Left key below is written first and sorted fifth, and
        // keeps index 0.
        Assert.Equal((InputEventKind.Pointer, PointerAction.Down, new Vector2(540, 700.5f), 1), (e[1].kind, e[1].pointer, e[1].position, e[1].index));
        Assert.Equal(PointerAction.Move, e[2].pointer);
        Assert.Equal((InputEventKind.Tap, "btnPlay"), (e[3].kind, e[3].tapTarget));
        Assert.Equal((InputEventKind.Key, Key.Left, 30, 0), (e[4].kind, e[4].key, e[4].holdFrames, e[4].index));
        Assert.Equal(AppAction.Background, e[5].app);
        // A key without a 'hold' is held for 1 frame.
        Assert.Equal((Key.Space, 1), (e[6].key, e[6].holdFrames));
    }

    /// <summary>
    /// Event numbers count from 0 in the order written, so the bare 5 after one good event is event
    /// 1. The rows "2", "Left, Right" and "quit,background" matter because Enum.TryParse takes
    /// numbers and comma lists, so a plain call to it would let them through. With both limits at
    /// 1,000,000,000, the largest frame plus the largest hold is 2,000,000,000, still below
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("""[{"frame": 1, "app": "quit"}, 5]""", "event 1: must be an object")]
    [InlineData("""[{"app": "quit"}]""", "event 0: needs a 'frame'")]
    [InlineData("""[{"frame": -1, "app": "quit"}]""", "event 0: 'frame' must be a whole number")]
    [InlineData("""[{"frame": 2.5, "app": "quit"}]""", "event 0: 'frame' must be a whole number")]
    [InlineData("""[{"frame": "3", "app": "quit"}]""", "event 0: 'frame' must be a whole number")]
    [InlineData("""[{"frame": 3}]""", "event 0: needs one of 'pointer', 'tap', 'key' or 'app'")]
    [InlineData("""[{"frame": 3, "pointer": "press", "x": 1, "y": 2}]""", "event 0: 'pointer' must be down, move or up, not \"press\"")]
    [InlineData("""[{"frame": 3, "pointer": "down", "x": 1}]""", "event 0: a pointer event needs 'y'")]
    [InlineData("""[{"frame": 3, "pointer": "down", "x": "1", "y": 2}]""", "event 0: 'x' must be a number")]
    [InlineData("""[{"frame": 3, "pointer": "down", "x": 1, "y": 2, "tap": "b"}]""", "event 0: unknown member 'tap'")]
    [InlineData("""[{"frame": 3, "tap": ""}]""", "event 0: 'tap' must be the name of a scene object")]
    [InlineData("""[{"frame": 3, "tap": 7}]""", "event 0: 'tap' must be the name of a scene object")]
    [InlineData("""[{"frame": 3, "key": "Shift"}]""", "event 0: 'key' must be a key such as Left")]
    [InlineData("""[{"frame": 3, "key": "2"}]""", "event 0: 'key' must be a key")]
    [InlineData("""[{"frame": 3, "key": "Left", "hold": 0}]""", "event 0: 'hold' must be a whole number of frames")]
    [InlineData("""[{"frame": 3, "key": "Left", "hold": 2147483647}]""", "event 0: 'hold' must be a whole number of frames from 1 to 1,000,000,000, not 2147483647")]
    [InlineData("""[{"frame": 2000000000, "app": "quit"}]""", "event 0: 'frame' must be a whole number from 0 to 1,000,000,000, not 2000000000")]
    [InlineData("""[{"frame": 3, "key": "Left, Right"}]""", "event 0: 'key' must be a key such as Left")]
    [InlineData("""[{"frame": 3, "app": "quit,background"}]""", "event 0: 'app' must be background, foreground or quit")]
    [InlineData("""[{"frame": 3, "key": "Left", "hodl": 5}]""", "event 0: unknown member 'hodl'")]
    [InlineData("""[{"frame": 3, "app": "sleep"}]""", "event 0: 'app' must be background, foreground or quit")]
    [InlineData("""{"frame": 3, "app": "quit"}""", "must be a JSON array of events")]
    [InlineData("""[{"frame": 3, "app": "quit"}""", "is not valid JSON")]
    public void A_malformed_script_names_the_event_and_the_problem(string json, string message)
    {
        // Assert.Throws wants exactly this type, so a JsonException or an overflow that escapes
        // the parser fails the row.
        var e = Assert.Throws<UsageException>(() => InputScript.Parse(json, "s.json"));

        Assert.StartsWith("input script 's.json'", e.Message);
        // Rows may give only part of the message, so wording after that part can change without
        // breaking them.
        Assert.Contains(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData("", "the file is empty")]
    [InlineData("  \n ", "the file is empty")]
    [InlineData("[{\"frame\": 1,, \"app\": \"quit\"}]", "line 1, column 14: unexpected ','")]
    [InlineData("[\n  {\"frame\": 1}\n  {\"frame\": 2}\n]", "line 3, column 3: unexpected '{'")]
    [InlineData("[{\"frame\": 1, \"app\": tru}]", "line 1, column 22: unexpected 'tru'")]
    [InlineData("[{'frame': 1}]", "line 1, column 3: unexpected \"'\" (JSON strings take double quotes)")]
    [InlineData("[{\"tap\": \"é\", x}]", "line 1, column 15: unexpected 'x'")]
    [InlineData("[{\"frame\": 3, \"app\": \"quit\"}", "line 1: the text ends before the JSON does")]
    [InlineData("[{\"frame\": 3, \"tap\": \"btn", "line 1: the text ends before the JSON does")]
    [InlineData("[]\r\n]", "line 2, column 1: unexpected ']'")]
    public void Text_that_is_not_JSON_is_told_by_its_line_column_and_what_stands_there(string json, string problem)
    {
        var e = Assert.Throws<UsageException>(() => InputScript.Parse(json, "s.json"));

        Assert.StartsWith($"input script 's.json' is not valid JSON: {problem}", e.Message);
        // Holds even for the scripts that contain line breaks themselves.
        Assert.DoesNotContain('\n', e.Message);
    }
}
