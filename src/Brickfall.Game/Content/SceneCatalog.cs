using Brickfall.Engine;

namespace Brickfall.Game.Content;

/// <summary>Registers every scene of the game with its builder.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(EngineHost host, GameOptions options)
    {
        host.Scenes.Register(GameApp.GameScene, scene => GameSceneBuilder.Build(host, options, scene));
        host.Scenes.Register(GameApp.GalleryScene, _ => GallerySceneBuilder.Build(host));
        host.Scenes.Register(Game.Frontend.FrontScenes.BootScene, _ => Frontend.BootSceneBuilder.Build(host));
        host.Scenes.Register(Game.Frontend.FrontScenes.LoadScene, _ => Frontend.LoadSceneBuilder.Build(host));
        host.Scenes.Register(Game.Frontend.FrontScenes.MainScene, _ => Frontend.MainSceneBuilder.Build(host));
        host.Scenes.Register(Game.Frontend.FrontScenes.ThemeScene, _ => Frontend.ThemeSceneBuilder.Build(host));
        host.Scenes.Register(Game.Frontend.FrontScenes.EditorScene, _ => Editor.EditorSceneBuilder.Build(host, options));
    }
}
