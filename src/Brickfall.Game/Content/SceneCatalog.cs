/*
 * Ties each scene name to a lambda that calls its builder. The lambdas capture the host, and for
 * the game and editor scenes the options too, so both must stay usable as long as scenes can be
 * built.
 */
using Brickfall.Engine;

namespace Brickfall.Game.Content;

/// <summary>Registers every scene of the game with its builder.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(EngineHost host, GameOptions options)
    {
        host.Scenes.Register(GameApp.GameScene, scene => GameSceneBuilder.Build(host, options, scene));
        host.Scenes.Register(GameApp.GalleryScene, _ => GallerySceneBuilder.Build(host));
        // The Game prefix is needed because a bare Frontend is looked up under
        // Brickfall.Game.Content first.
        host.Scenes.Register(Game.Frontend.FrontScenes.BootScene, scene => Frontend.BootSceneBuilder.Build(host, scene));
        host.Scenes.Register(Game.Frontend.FrontScenes.LoadScene, scene => Frontend.LoadSceneBuilder.Build(host, scene));
        host.Scenes.Register(Game.Frontend.FrontScenes.MainScene, scene => Frontend.MainSceneBuilder.Build(host, scene));
        host.Scenes.Register(Game.Frontend.FrontScenes.ThemeScene, scene => Frontend.ThemeSceneBuilder.Build(host, scene));
        host.Scenes.Register(Game.Frontend.FrontScenes.EditorScene, scene => Editor.EditorSceneBuilder.Build(host, options, scene));
    }
}
