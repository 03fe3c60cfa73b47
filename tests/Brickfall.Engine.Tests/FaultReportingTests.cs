/*
 * Checks what happens when game code throws or logs an error. Under HeadlessHost an error surfaces
 * as an UnexpectedErrorException unless the test has called ExpectErrors, while a plain EngineHost
 * logs it and keeps running. World builds a scene with one broken piece, Provoke runs it until
 * that piece fails, and a healthy Ticker shows whether the rest of the game still gets its frames.
 * The two theories run the same list of places, once without and once with the opt-out.
 */
using System.Collections;
using System.Numerics;
using Brickfall.Engine.Tests.UI;

namespace Brickfall.Engine.Tests;

public class FaultReportingTests
{
    private sealed class Ticker : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Fails at the one place named by Where; the empty default fails nowhere. Where is set right
    /// after AddComponent, which is early enough because Start and Update run only once frames are
    /// stepped.
    /// </summary>
    private sealed class Thrower : Component, IContactHandler
    {
        public string Where = "";
        public int Updates;

        protected internal override void Update()
        {
            // Counted before the throw, so the number also includes updates that failed.
            Updates++;
            if (Where == "Update") throw new InvalidOperationException("the board fell over");
            // Logs an error without throwing, and only on the second update, so exactly one such
            // line appears however long the world runs.
            if (Where == "Log" && Updates == 2) Host.Log.Error("the board fell over");
        }

        protected internal override void Start()
        {
            if (Where == "Start") throw new InvalidOperationException("the board fell over");
            if (Where == "Routine") StartCoroutine(Broken());
        }

        private static IEnumerator Broken()
        {
            // Waiting once moves the throw to a later resume of the coroutine, outside the call to
            // Start that began it.
            yield return null;
            throw new InvalidOperationException("the board fell over");
        }

        public void OnContactBegin(Contact2D c)
        {
            if (Where == "Contact") throw new InvalidOperationException("the board fell over");
        }

        public void OnContactStay(Contact2D c) { }
        public void OnContactEnd(Contact2D c) { }
    }

    // Builds a small world whose one broken piece throws at the place named.
    private static (HeadlessHost h, Ticker other) World(string where)
    {
        var h = new HeadlessHost();
        var other = GameObject.Create("other").AddComponent<Ticker>();
        switch (where)
        {
            case "Click":
                // The fixture brings its own host, so this case returns that host and makes a new
                // Ticker after it. The Ticker made above belongs to the first host and would not
                // be stepped.
                var ui = new UiFixture();
                var button = ui.Panel("button", 0, 0, 200, 100).AddComponent<Button>();
                button.OnClick += () => throw new InvalidOperationException("the board fell over");
                return (ui.H, GameObject.Create("other").AddComponent<Ticker>());
            case "Contact":
                // Ball and block are both left at the origin, so they overlap from the start and a
                // contact begins without any movement.
                var ball = GameObject.Create("ball");
                ball.AddComponent<CircleCollider2D>().Radius = 0.1f;
                ball.AddComponent<Rigidbody2D>();
                ball.AddComponent<Thrower>().Where = where;
                GameObject.Create("block").AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
                break;
            default:
                GameObject.Create("broken").AddComponent<Thrower>().Where = where;
                break;
        }
        return (h, other);
    }

    private static void Provoke(HeadlessHost h, string where)
    {
        // Three frames are enough for each of the other places: the logged error needs a second
        // update, and the coroutine needs a frame after its first yield.
        if (where == "Click") h.Tap(CanvasSpace.Width / 2, CanvasSpace.Height / 2);
        else h.Step(3);
    }

    public static TheoryData<string> Places => new() { "Update", "Start", "Routine", "Contact", "Click", "Log" };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_test_fails_on_an_error_or_an_exception_anywhere(string where)
    {
        var (h, _) = World(where);
        var failure = Assert.Throws<UnexpectedErrorException>(() => Provoke(h, where));
        Assert.Contains("the board fell over", failure.Message);
        // An exception comes with the stack trace of where it was thrown.
        if (where != "Log") Assert.Contains(" at ", failure.Lines[0]);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_test_that_expects_the_error_goes_on_and_so_does_the_game(string where)
    {
        var (h, other) = World(where);
        h.ExpectErrors("this test breaks one piece on purpose");
        Provoke(h, where);
        // Read after Provoke, because a tap and three steps need not run the same number of
        // frames. Only the five that follow are compared.
        var before = other.Updates;
        h.Step(5);
        Assert.Equal(before + 5, other.Updates);
        Assert.Contains(h.Host.Log.Lines, l => l.StartsWith("ERROR: ") && l.Contains("the board fell over"));
    }

    [Fact]
    public void An_opt_out_covers_only_the_lines_it_names_and_needs_a_reason()
    {
        var (h, _) = World("Update");
        Assert.Throws<ArgumentException>(() => h.ExpectErrors(" "));
        // The filter accepts only lines with "layout", and the error raised here has no such word,
        // so it must still fail the test.
        h.ExpectErrors("the layout is broken on purpose", l => l.Contains("layout"));
        Assert.Throws<UnexpectedErrorException>(() => h.Step());
    }

    [Fact]
    public void In_the_game_a_broken_component_is_logged_and_every_frame_still_runs()
    {
        // Uses the plain host, where no test guard turns a logged error into an exception.
        var host = new EngineHost();
        host.MakeCurrent();
        var broken = GameObject.Create("broken").AddComponent<Thrower>();
        broken.Where = "Update";
        var other = GameObject.Create("other").AddComponent<Ticker>();
        for (var i = 0; i < 4; i++) host.Frame(1 / 60.0);
        // Four updates in four frames: a component that throws is neither removed nor skipped on
        // later frames.
        Assert.Equal(4, broken.Updates);
        Assert.Equal(4, other.Updates);
        var line = host.Log.Lines.First(l => l.StartsWith("ERROR: Update of Thrower(broken) failed"));
        Assert.Contains("InvalidOperationException: the board fell over", line);
        // The logged line must hold the stack trace too, as the method name in this form comes
        // from there.
        Assert.Contains("Thrower.Update()", line);
    }
}
