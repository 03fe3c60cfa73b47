/*
 * Sets up the loading scene in two parts: first the player data and sound manager, created only
 * where missing because they survive scene changes, then the canvas with title, progress bar and
 * label. LoadManager gets the bar's controller and is registered with the scene.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// Builds "LoadScene": the title, a bouncing ball and the progress bar, the start-up sequence, and the run's
/// player data and sound manager, which outlive the scene.
/// </summary>
public static class LoadSceneBuilder
{
    public const float BarWidth = 520;
    public const float BarHeight = 36;

    public static void Build(EngineHost host, Scene scene)
    {
        var player = PlayerDataObject.Ensure(host);
        // The player may already exist from an earlier visit, so the marker is added just once.
        if (player.GameObject.GetComponent<DontDestroy>() is null) player.GameObject.AddComponent<DontDestroy>();
        // The lambda postpones reading the player data until the sound manager asks for it.
        if (SoundManager.GetInstance is null) SoundManagerPrefab.Create(host, () => PlayerData.GetInstance);

        var canvas = UiCanvas.Create("Canvas");
        var bg = Widgets.Node("Background", canvas.Transform, 0, 0, CanvasSpace.Width, CanvasSpace.Height).AddComponent<Image>();
        bg.Sprite = StyleSprites.Gradient(Palette.MainTop, Palette.MainBottom);
        TitleArt.Build(canvas.Transform, 300);

        var track = Widgets.Node("LoadingBar", canvas.Transform, 0, -420, BarWidth, BarHeight);
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = StyleSprites.Pill;
        trackImage.Color = Palette.MainBottom.Lerp(Color.Black, 0.3f);
        // Eight units smaller than the track, 512 by 28, which leaves a border of 4 all round.
        var fill = Widgets.Node("Fill", track.Transform, 0, 0, BarWidth - 8, BarHeight - 8).AddComponent<Image>();
        fill.Sprite = StyleSprites.Pill;
        fill.Color = Palette.Gold;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty; the controller below receives this image to show progress.
        fill.FillAmount = 0f;
        Widgets.Localized(Widgets.OutlinedLabel(canvas.Transform, FrontTexts.Get("Loading", "Loading..."), 0, -480, 600, 50, UiMetrics.SmallLabelSize), "Loading");

        var bar = track.AddComponent<LoadingBarController>();
        bar._mImage = fill;
        var manager = canvas.AddComponent<LoadManager>();
        manager.LoadingGauge = bar;
        scene.Set(manager);
    }
}
