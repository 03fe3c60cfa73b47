using Brickfall.Engine;

namespace Brickfall.Game;

/// <summary>The game's entry points for a host: what it installs, which scene it opens first, what it reports.</summary>
public static class GameApp
{
    /// <summary>Scene names.</summary>
    public const string GameScene = "GameScene";
    public const string GalleryScene = "Gallery";

    /// <summary>Registers the scenes and installs the services the options ask for (services already set are kept).</summary>
    public static void Install(EngineHost host, GameOptions options)
    {
        host.MakeCurrent();
        Content.SceneCatalog.RegisterAll(host, options);
    }

    /// <summary>The scene the program opens first: the gallery, a stage when one was asked for, else the boot scene.</summary>
    public static string FirstScene(GameOptions options) =>
        options.Gallery ? GalleryScene : options.DirectStage ? GameScene : Frontend.FrontScenes.BootScene;

    /// <summary>A summary of the running stage for the program's --report file.</summary>
    public static Dictionary<string, object?> Report(EngineHost host)
    {
        host.MakeCurrent();
        return StageReport.Build(host);
    }
}
