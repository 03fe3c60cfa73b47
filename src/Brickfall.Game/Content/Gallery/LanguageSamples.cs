namespace Brickfall.Game.Content.Gallery;

/// <summary>One sample line per language of the game, to check that every script renders.</summary>
public static class LanguageSamples
{
    /// <summary>Language name and its sample line, in the order of the settings list.</summary>
    public static readonly IReadOnlyList<(string Language, string Sample)> Lines =
    [
        ("Korean", "안녕하세요 벽돌"),
        ("English", "Hello bricks"),
        ("French", "Bonjour les briques"),
        ("German", "Hallo Ziegel"),
        ("Spanish", "Hola ladrillos"),
        ("Russian", "Привет кирпичи"),
        ("Italian", "Ciao mattoni"),
        ("Portuguese", "Olá tijolos"),
        ("Turkish", "Merhaba tuğlalar"),
        ("Japanese", "こんにちはブロック"),
        ("ChineseSimplified", "你好砖块"),
        ("ChineseTraditional", "你好磚塊"),
        ("Thai", "สวัสดีอิฐ"),
        ("Malay", "Helo bata"),
        ("Indonesian", "Halo batu bata"),
    ];
}
