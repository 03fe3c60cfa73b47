using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;
using Brickfall.Game;
using Brickfall.Game.Frontend;
using Brickfall.Game.Progress;

namespace Brickfall.Bench;

/// <summary>
/// The stage list: building the main scene with its 36-button pool, and one full scroll from stage 1 to 500 and
/// back in strokes of about a row per frame. The slowest single frame is written to the console at the end, for the
/// first scroll of the process (cold: code not yet compiled) and over every later one (warm), so the worst case is
/// visible beside the averages.
/// </summary>
[MemoryDiagnoser]
public class StageListBench
{
    private const float Stroke = 150f;
    private HeadlessHost headless = null!;
    private DynamicScrollList list = null!;

    /// <summary>The slowest frame of the first full scroll, in milliseconds.</summary>
    public static double ColdWorstFrameMs { get; private set; } = -1;

    /// <summary>The slowest frame of any later full scroll, in milliseconds.</summary>
    public static double WarmWorstFrameMs { get; private set; }

    /// <summary>Frames one full scroll takes, so its mean can be read per frame.</summary>
    public static int FramesPerScroll { get; private set; }

    private static HeadlessHost NewHost()
    {
        var h = new HeadlessHost(seed: 1);
        h.Host.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        TestPlatform.Install(h.Host, SettingsFile.FromJson("""
            { "saveProtection": { "privateKey": "BenchPrivateKey00001", "keys": ["BenchAA1", "BenchBB2", "BenchC3", "BenchD4", "BenchE5"] } }
            """));
        GameApp.Install(h.Host, new GameOptions());
        var player = PlayerDataObject.Ensure(h.Host);
        player.LoadData();
        player.PresentLevel = 120;
        return h;
    }

    [GlobalSetup(Target = nameof(FullScroll))]
    public void SetupScroll()
    {
        headless = NewHost();
        headless.LoadScene(FrontScenes.MainScene);
        list = headless.Find<DynamicScrollList>()!;
    }

    [Benchmark(Description = "Build the main scene with the stage list")]
    public int BuildList()
    {
        var h = NewHost();
        h.LoadScene(FrontScenes.MainScene);
        return h.Find<DynamicScrollList>()!.PoolButtons().Count;
    }

    [Benchmark(Description = "Scroll stage 1 to 500 and back, a row per frame")]
    public double FullScroll()
    {
        headless.Host.MakeCurrent();
        var scroll = list.scrollRect!;
        var top = list.mViewPosY;
        var bottom = list.mViewPosY + list.ContentHeight - 920f;
        var worst = 0L;
        var frames = 0;
        var clock = new Stopwatch();
        void Frame(float y)
        {
            frames++;
            scroll.ContentPosition = new Vector2(scroll.ContentPosition.X, y);
            clock.Restart();
            headless.Step();
            worst = Math.Max(worst, clock.ElapsedTicks);
        }
        for (var y = top; y < bottom; y += Stroke) Frame(y);
        for (var y = bottom; y > top; y -= Stroke) Frame(y);
        FramesPerScroll = frames;
        var worstMs = worst * 1000.0 / Stopwatch.Frequency;
        if (ColdWorstFrameMs < 0) ColdWorstFrameMs = worstMs;
        else WarmWorstFrameMs = Math.Max(WarmWorstFrameMs, worstMs);
        return worstMs;
    }

    [GlobalCleanup(Target = nameof(FullScroll))]
    public void Report()
    {
        // One more scroll outside the timing, to show the pool really reached both ends of the list.
        var scroll = list.scrollRect!;
        var bottom = list.mViewPosY + list.ContentHeight - 920f;
        for (var y = list.mViewPosY; y < bottom; y += Stroke) MoveTo(scroll, y);
        var last = list.PoolButtons().Where(b => b.GameObject.ActiveSelf).Max(b => b._stageNum);
        for (var y = bottom; y > list.mViewPosY; y -= Stroke) MoveTo(scroll, y);
        MoveTo(scroll, list.mViewPosY);
        var first = list.PoolButtons().Where(b => b.GameObject.ActiveSelf).Min(b => b._stageNum);
        Console.WriteLine($"// StageListBench: {FramesPerScroll} frames a full scroll, shown stages reached {first} and {last}; " +
            $"worst frame: first scroll {ColdWorstFrameMs:0.000} ms, later scrolls {WarmWorstFrameMs:0.000} ms");
    }

    private void MoveTo(ScrollRect scroll, float y)
    {
        scroll.ContentPosition = new Vector2(scroll.ContentPosition.X, y);
        headless.Step();
    }
}
