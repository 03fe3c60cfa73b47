namespace Brickfall.Game.Frontend;

/// <summary>Names of the scenes the front end moves between.</summary>
public static class FrontScenes
{
    public const string BootScene = "BootScene";
    public const string LoadScene = "LoadScene";
    public const string MainScene = "MainScene";
    public const string GameScene = GameApp.GameScene;
    public const string EditorScene = "PC_EditorScene";
    public const string ThemeScene = "ThemeScene";
}
