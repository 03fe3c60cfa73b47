/*
 * Checks the input script from text to events and back. Parse turns lines into events that At
 * hands out by frame, Format writes one event as a line, and InputRouter either replays a script
 * or records live input. Scripts hold canvas positions while routed events carry screen positions,
 * so the router tests size a ScreenMapping before they route anything. The first three tests cover
 * the text format alone; the last two check that replayed and recorded input agree.
 */
using System.Numerics;
using Brickfall.Scripting;

namespace Brickfall.EndToEnd.Tests;

public class InputScriptTests
{
    [Fact]
    public void A_script_reads_into_frames_in_file_order()
    {
        var s = InputScript.Parse("""
            # a tap, a drag and the back key
            5 up 10 20
            2 down 10.5 20    # comments may follow
            2 MOVE 11 21
            3 wheel -1.5 100 200

            7 key escape
            8 keydown Left
            9 text "a \"b\" \\ #"
            """);

        // At gives the events of one frame in file order, and MOVE in capitals still reads as a
        // PointerMove.
        Assert.Equal([InputEventKind.PointerDown, InputEventKind.PointerMove], s.At(2).Select(e => e.Kind));
        Assert.Equal(new Vector2(10.5f, 20), s.At(2)[0].Canvas);
        Assert.Equal(-1.5f, s.At(3)[0].Wheel);
        // A key line is a whole press, KeyDown then KeyUp in the same frame, while keydown gives
        // only the first half.
        Assert.Equal([InputEventKind.KeyDown, InputEventKind.KeyUp], s.At(7).Select(e => e.Kind));
        Assert.All(s.At(7), e => Assert.Equal(Key.Escape, e.Key));
        Assert.Equal([InputEventKind.KeyDown], s.At(8).Select(e => e.Kind));
        // Inside quotes the # starts no comment, and each escaped quote or backslash shrinks to
        // one character, so the line gives nine Text events.
        Assert.Equal("a \"b\" \\ #", new string(s.At(9).Select(e => e.Character).ToArray()));
        Assert.Empty(s.At(4));
        // Events is ordered by frame: the frame 5 line stands first in the file but comes after
        // frame 3 here.
        Assert.Equal([2L, 2, 3, 5, 7, 7, 8], s.Events.Where(e => e.Kind != InputEventKind.Text).Select(e => e.Frame));
    }

    [Fact]
    public void Written_events_read_back_exactly()
    {
        // The long fractions fail if Format drops digits, the three events of frame 3 must keep
        // their order, and the quote and the # need quoting or escaping to survive Parse.
        var events = new[]
        {
            new ScriptEvent(1, InputEventKind.PointerDown, new Vector2(166.56251f, 1000.1f / 3)),
            new ScriptEvent(2, InputEventKind.Wheel, new Vector2(1e-3f, 1333.9999f), Wheel: -0.25f),
            new ScriptEvent(3, InputEventKind.KeyUp, Key: Key.Backspace),
            new ScriptEvent(3, InputEventKind.PointerHover, new Vector2(12.5f, 700.25f)),
            new ScriptEvent(3, InputEventKind.KeyDown, Key: Key.PageDown),
            new ScriptEvent(4, InputEventKind.Text, Character: '"'),
            new ScriptEvent(4, InputEventKind.Text, Character: '#'),
        };

        var back = InputScript.Parse(string.Join("\n", events.Select(InputScript.Format)));

        Assert.Equal(events, back.Events);
    }

    [Theory]
    [InlineData("0 down 1 1", ":1: the frame must be a whole number from 1")]
    [InlineData("x down 1 1", "the frame must be")]
    [InlineData("1 down 1", "expected \"<frame> down X Y\"")]
    [InlineData("1 up 1 NaN", "\"NaN\" is not a number")]
    [InlineData("1 tap 1 1", "unknown action \"tap\"")]
    [InlineData("1 key Hyper", "unknown key \"Hyper\"")]
    [InlineData("1 key 3", "unknown key \"3\"")]
    [InlineData("1 key None", "unknown key")]
    [InlineData("1 text abc", "text must be in double quotes")]
    [InlineData("1 text \"a\\n\"", "only \\\" and \\\\ may follow")]
    [InlineData("\n\n2", ":3: expected")]
    public void A_bad_line_is_named(string text, string message)
    {
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse(text, "t.txt"));

        Assert.StartsWith("t.txt:", ex.Message);
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void The_router_replays_the_script_and_ignores_the_mouse_then_records_what_it_gave()
    {
        var screen = new ScreenMapping();
        screen.Resize(450, 800);
        // The last line holds an escaped backslash and an emoji, which is two UTF-16 characters;
        // with the "a" before it that makes four Text events.
        var script = InputScript.Parse("1 down 375 667\n1 key Enter\n1 text \"a\"\n1 text \"\\\\😀\"");
        var written = new StringWriter();
        var router = new InputRouter(screen, script, written);
        var mouse = new[] { new InputEvent(InputEventKind.PointerDown, new Vector2(5, 5)) };

        // The same mouse press is offered on both frames. Frame 2 has no script lines, so a press
        // that leaked through would show in the second list.
        var first = router.Route(1, mouse).ToList();
        var second = router.Route(2, mouse).ToList();

        Assert.Equal([InputEventKind.PointerDown, InputEventKind.KeyDown, InputEventKind.KeyUp, .. Enumerable.Repeat(InputEventKind.Text, 4)], first.Select(e => e.Kind));
        Assert.Equal(screen.CanvasToScreen(new Vector2(375, 667)), first[0].Position);
        Assert.Empty(second);
        Assert.Equal(1, router.Counters[InputEventKind.PointerDown]);
        // Characters typed in one frame are written together, so a pair of surrogates is never split.
        Assert.Equal(["1 down 375 667", "1 keydown Enter", "1 keyup Enter", "1 text \"a\\\\😀\""], written.ToString().TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void A_recorded_live_event_reaches_the_host_as_its_replay_will()
    {
        var screen = new ScreenMapping();
        screen.Resize(451, 803);
        var written = new StringWriter();
        // Recording turns the screen position into canvas units, which can shift its last digits
        // at this uneven window size. The live event must carry the same shift, so it is compared
        // exactly with the replay but only within 0.01 of the mouse position.
        var live = new InputRouter(screen, null, written).Route(4, [new InputEvent(InputEventKind.PointerMove, new Vector2(101.37f, 523.91f))]).Single();

        var replayed = new InputRouter(screen, InputScript.Parse(written.ToString()), null).Route(4, []).Single();

        Assert.Equal(live, replayed);
        Assert.Equal(101.37f, live.Position.X, 0.01f);
    }
}
