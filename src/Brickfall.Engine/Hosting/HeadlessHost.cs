using System.Numerics;

namespace Brickfall.Engine.Hosting;

/// <summary>
/// Runs the real scenes without a window, on a manual clock of 1/60 s a frame. Pointer helpers take canvas points
/// (origin top-left, y down, 750 × 1334) and run one frame each, so a test reads like what the player does.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameTime = 1.0 / 60.0;

    public HeadlessHost(int seed = 0, string? contentRoot = null)
    {
        Host = new EngineHost(seed, contentRoot);
        Host.Screen.Resize((int)CanvasSpace.Width, (int)CanvasSpace.Height);
        Audio = RecordingAudioOutput.InstallIn(Host);
        Host.Log.ErrorWritten += line =>
        {
            lock (unexpectedErrors)
            {
                foreach (var (_, which) in expectedErrors)
                    if (which(line)) return;
                unexpectedErrors.Add(line);
            }
        };
        Host.MakeCurrent();
    }

    private readonly List<string> unexpectedErrors = new();
    private readonly List<(string Reason, Func<string, bool> Which)> expectedErrors = new();

    /// <summary>
    /// Lets this host log errors without failing the test, for a test that provokes one on purpose; the reason says
    /// which fault it provokes, and <paramref name="which"/> (if given) picks the lines it covers. Without it, any ERROR
    /// line (a component, routine or handler that threw included) makes the frame stepped here throw
    /// <see cref="UnexpectedErrorException"/>.
    /// </summary>
    public void ExpectErrors(string reason, Func<string, bool>? which = null)
    {
        if (string.IsNullOrWhiteSpace(reason)) throw new ArgumentException("Say why the test expects errors.", nameof(reason));
        lock (unexpectedErrors) expectedErrors.Add((reason, which ?? (static _ => true)));
    }

    /// <summary>Throws if an error was logged that the test did not expect.</summary>
    public void ThrowOnUnexpectedErrors()
    {
        string[] lines;
        lock (unexpectedErrors)
        {
            if (unexpectedErrors.Count == 0) return;
            lines = unexpectedErrors.ToArray();
            unexpectedErrors.Clear();
        }
        throw new UnexpectedErrorException(lines);
    }

    /// <summary>The engine host being driven.</summary>
    public EngineHost Host { get; }

    /// <summary>The audio output installed in the host: what was played, and when.</summary>
    public RecordingAudioOutput Audio { get; }

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        Host.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            ThrowOnUnexpectedErrors();
            Host.Frame(FrameTime);
            ThrowOnUnexpectedErrors();
        }
    }

    /// <summary>Runs frames until at least the given game time has passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    /// <summary>Runs frames until a condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a scene and runs the frame that activates it plus one more, so Start has run.</summary>
    public void LoadScene(string name)
    {
        Host.MakeCurrent();
        Host.Scenes.LoadScene(name);
        Step(2);
    }

    private Vector2 Px(float x, float y) => Host.Screen.CanvasToScreen(new Vector2(x, y));

    /// <summary>Presses the finger at a canvas point.</summary>
    public void Press(float x, float y) => Send(InputEventKind.PointerDown, x, y);

    /// <summary>Moves the pressed finger to a canvas point.</summary>
    public void Drag(float x, float y) => Send(InputEventKind.PointerMove, x, y);

    /// <summary>Lifts the finger at a canvas point.</summary>
    public void Release(float x, float y) => Send(InputEventKind.PointerUp, x, y);

    /// <summary>Press and release at one point.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Presses and releases a key in one frame.</summary>
    public void PressKey(Key key)
    {
        Host.Input.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: key));
        Host.Input.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: key));
        Step();
    }

    private void Send(InputEventKind kind, float x, float y)
    {
        Host.Input.Enqueue(new InputEvent(kind, Px(x, y)));
        Step();
    }

    /// <summary>The first active component of a type in the running scenes.</summary>
    public T? Find<T>() where T : class => Host.Scenes.FindFirst<T>();
}
