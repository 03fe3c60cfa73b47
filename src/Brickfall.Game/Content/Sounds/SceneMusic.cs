using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Content.Sounds;

/// <summary>Starts each scene's music track on the run's sound manager when the scene becomes active.</summary>
public static class SceneMusic
{
    /// <summary>The track of <see cref="SoundManager.sceneBGM"/> each scene plays (scenes not listed keep what plays).</summary>
    public static readonly IReadOnlyDictionary<string, int> TrackOfScene = new Dictionary<string, int>
    {
        [GameApp.GameScene] = 1,
        [GameApp.GalleryScene] = 0,
    };

    /// <summary>Follows the host's scene changes from now on.</summary>
    public static void Follow(EngineHost host) => host.Scenes.SceneActivated += name =>
    {
        if (!TrackOfScene.TryGetValue(name, out var track)) return;
        host.MakeCurrent();
        // Entered behind the picture cover: the cover starts the track as it fades, so starting it here too
        // would only restart it a moment later.
        if (Game.Frontend.LoadingImageManager.CallLoadingPopup) return;
        SoundManager.GetInstance?.PlayBGM(track);
    };
}
