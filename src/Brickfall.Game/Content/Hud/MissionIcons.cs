using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Hud;

/// <summary>The mission icons the list and the stage info popup show: the stage's own pictures inside a stage, the HUD's elsewhere.</summary>
public static class MissionIcons
{
    /// <summary>The icon of a mission kind, or null.</summary>
    public static Sprite? Of(EID kind) => SpriteManager.GetInstance?.GetMissionSpriteOrNull(kind) ?? HudPictures.Mission(kind);
}
