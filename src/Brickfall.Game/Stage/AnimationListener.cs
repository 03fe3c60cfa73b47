using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage;

/// <summary>Plays a sound clip chosen by number; animation events of popups and effects call it.</summary>
public sealed class AnimationListener : Component
{
    private static readonly Dictionary<int, string> Clips = new()
    {
        [0] = "DailyBonus", [1] = "GetCoin", [2] = "StarBoxComing", [3] = "StarBoxClose", [4] = "StarBoxGetItem",
        [5] = "Popup", [6] = "PopupShop", [7] = "ButtonPush", [8] = "MissionPopupOpen", [9] = "MissionPopupClose",
        [13] = "BlockDestroy", [27] = "GetStarInPlay", [28] = "UseHammer", [30] = "ClearFirework", [31] = "ClearBravo",
        [32] = "ClearStar", [33] = "ClearPopup", [34] = "FailPopup", [64] = "RouletteSpin", [65] = "RouletteItem",
        [66] = "IntroSFX", [69] = "PlayButtonPush", [70] = "StageButtonPush", [72] = "Item_0", [73] = "Item_1",
        [74] = "Item_2", [75] = "ClearStar", [76] = "ShowStar", [77] = "Snap",
    };

    /// <summary>The clip a number plays, or null for numbers without one.</summary>
    public static string? ClipFor(int num) => Clips.GetValueOrDefault(num);

    /// <summary>Plays the clip of a number; unknown numbers and a missing sound manager play nothing.</summary>
    public void Play(int num)
    {
        if (ClipFor(num) is { } clip) SoundManager.GetInstance?.Play(clip);
    }
}
