using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// Lets the automatic player play the stage being edited in a second, window-less game in this process, a slice
/// of frames per editor frame, and tells whether it clears, after how much play and with how many stars. The
/// stage goes to that game in memory; nothing is written.
/// </summary>
public sealed class EditorAutoRun : Component
{
    /// <summary>Frames of the second game run per editor frame.</summary>
    public const int FramesPerSlice = 240;

    /// <summary>Play after which the run is given up, in frames (ten minutes).</summary>
    public const int FrameLimit = 60 * 60 * 10;

    private HeadlessHost? game;
    private int frames;

    /// <summary>Receives the progress and the result lines (wired by the editor).</summary>
    public Action<string>? report;

    /// <summary>The last result, or null while running or before the first run.</summary>
    public AutoRunResult? Result { get; private set; }

    /// <summary>True while a run is going.</summary>
    public bool Running => game is not null;

    /// <summary>Starts a run of a stage's layout text; a run already going starts over.</summary>
    public void Run(int stageNumber, string layout, int seed = 1)
    {
        Result = null;
        frames = 0;
        var outer = Host;
        try
        {
            game = new HeadlessHost(seed);
            var inner = game.Host;
            // A trial run touches nothing of the player's: progress in memory, the platform's stand-ins.
            inner.Scenes.Persistent.Set<IStageProgress>(new MemoryStageProgress());
            Engine.Platform.Testing.TestPlatform.Install(inner, outer.Services.Get<SettingsFile>());
            inner.Resources.Root = outer.Resources.Root;
            inner.Resources.Provide(DataContainer.MapDataName(stageNumber), layout);
            StageStatus.StageNumber = stageNumber;
            GameApp.Install(inner, new GameOptions { Stage = stageNumber, DirectStage = true, Autoplay = true, Seed = seed });
            game.LoadScene(GameApp.GameScene);
        }
        finally
        {
            outer.MakeCurrent();
        }
        report?.Invoke("Auto-run: playing…");
    }

    protected override void Update()
    {
        if (game is null) return;
        var outer = Host;
        try
        {
            try
            {
                game.Step(FramesPerSlice);
            }
            catch (Exception e)
            {
                // A fault of the stage in the second game ends the run, not the editor.
                Host.Log.Info($"Auto-run stopped on a fault: {e}");
                Finish(new AutoRunResult(false, frames, 0, 0, "the game stopped: " + e.Message));
                return;
            }
            frames += FramesPerSlice;
            game.Host.MakeCurrent();
            var stage = StageManager.GetInstance;
            var auto = game.Find<AutoPlayer>();
            var board = BlockManager.GetInstance;
            if (stage is null || auto is null || board is null)
                Finish(new AutoRunResult(false, 0, 0, 0, "the stage did not start"));
            else if (stage.isClear)
                Finish(new AutoRunResult(true, auto.FramesPlayed, stage.GetStarCount(), auto.Deaths, ""));
            else if (auto.GaveUp)
                Finish(new AutoRunResult(false, auto.FramesPlayed, 0, auto.Deaths, "every life was lost"));
            else if (frames >= FrameLimit)
                Finish(new AutoRunResult(false, auto.FramesPlayed, 0, auto.Deaths, "not cleared within ten minutes"));
        }
        finally
        {
            outer.MakeCurrent();
        }
        if (game is not null && frames % (FramesPerSlice * 15) == 0)
            report?.Invoke($"Auto-run: {AutoRunResult.Clock(frames)} played…");
    }

    /// <summary>Stops a run without a result.</summary>
    public void Stop() => game = null;

    private void Finish(AutoRunResult result)
    {
        game = null;
        Result = result;
        report?.Invoke(result.ToString());
    }
}
