using System.Diagnostics;
using Brickfall.Game;
using Brickfall.Scripting;

namespace Brickfall.Running;

/// <summary>
/// The game without a window, as fast as the processor allows: every frame is 1/60 s of game time, nothing is
/// drawn or heard, input comes from the script (or the automatic player). The run ends after the frame limit or at
/// a quit request or a signal; without a frame limit of its own also once the script has played out or, for the
/// automatic player on a stage, once the stage is over.
/// </summary>
public sealed class HeadlessRun
{
    /// <summary>The window's size at start, so scripted positions map to the same pixels as in the window.</summary>
    public const int Width = 450, Height = 800;

    /// <summary>Frames a finished script or stage is given to settle before the run ends.</summary>
    public const int SettleFrames = 60;

    private const double FrameTime = 1.0 / 60.0;
    private const int OutcomeCheckEvery = 15;

    private readonly EngineHost host;
    private readonly Func<string> startGame;
    private readonly InputScript? script;
    private readonly bool untilStageOver;

    /// <param name="host">The host, with its services installed.</param>
    /// <param name="startGame">Installs the game and returns the first scene's name.</param>
    /// <param name="script">The input to play, if any.</param>
    /// <param name="untilStageOver">End once the stage in play is over (the automatic player on a stage).</param>
    public HeadlessRun(EngineHost host, Func<string> startGame, InputScript? script, bool untilStageOver)
    {
        this.host = host;
        this.startGame = startGame;
        this.script = script;
        this.untilStageOver = untilStageOver;
    }

    /// <summary>Longest run that ends on its own when no frame limit was given: half an hour of game time.</summary>
    public const long DefaultFrameCap = 30 * 60 * 60;

    /// <summary>Frames run so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Wall time of the frame loop.</summary>
    public TimeSpan Wall { get; private set; }

    /// <summary>The error that stopped the run, if any.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>Memory during the run.</summary>
    public MemorySamples Memory { get; } = new(5000);

    /// <summary>
    /// Runs frames until the run ends; <paramref name="router"/> gives each frame its input. At most
    /// <paramref name="frameLimit"/> frames; when <paramref name="endsOnItsOwn"/> also until the script has played out
    /// or the stage is over.
    /// </summary>
    public RunEnd Run(InputRouter router, long frameLimit, bool endsOnItsOwn)
    {
        host.MakeCurrent();
        try
        {
            host.Scenes.LoadScene(startGame());
            host.Scenes.ApplyPending();
        }
        catch (Exception ex)
        {
            return Failed(ex, "Start-up failed");
        }

        var lastEvent = script?.Events.Count > 0 ? script.Events[^1].Frame : 0;
        long settleUntil = 0;
        var stageOver = false;
        var watch = Stopwatch.StartNew();
        try
        {
            while (true)
            {
                if (frameLimit > 0 && FramesRun >= frameLimit) return RunEnd.FrameLimit;
                if (host.Application.QuitRequested) return RunEnd.QuitRequested;
                if (settleUntil > 0 && FramesRun >= settleUntil) return script is not null ? RunEnd.ScriptEnded : RunEnd.StageOver;
                if (!stageOver && untilStageOver && FramesRun % OutcomeCheckEvery == 0) stageOver = StageIsOver();
                var finished = script is not null ? FramesRun >= lastEvent : stageOver;
                if (endsOnItsOwn && settleUntil == 0 && finished) settleUntil = FramesRun + SettleFrames;

                var frame = FramesRun + 1;
                foreach (var e in router.Route(frame, [])) host.Input.Enqueue(e);
                try
                {
                    host.Frame(FrameTime);
                }
                catch (Exception ex)
                {
                    return Failed(ex, $"Frame {frame} failed");
                }
                FramesRun = frame;
                Memory.After(frame);
            }
        }
        finally
        {
            Wall = watch.Elapsed;
        }
    }

    // Said once in the log, so whoever waits on the run knows the stage's result is in (and saved).
    private bool StageIsOver()
    {
        if (StageOutcome.Of(host) is not { Over: true } outcome) return false;
        var result = outcome.Cleared ? $"cleared with {outcome.Stars} star{(outcome.Stars == 1 ? "" : "s")}" : "not cleared";
        host.Log.Info($"Stage {outcome.Stage} is over at frame {FramesRun}: {result}.");
        return true;
    }

    private RunEnd Failed(Exception ex, string what)
    {
        Fault = ex;
        host.Log.Error($"{what}: {ex}");
        return RunEnd.Fault;
    }
}
