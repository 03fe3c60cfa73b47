using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Stage;

namespace Brickfall.Game;

/// <summary>
/// How the stage in play stands, for a program that plays stages unattended: whether it is over (the clear popup
/// has recorded the stars, the fail popup is up, or the automatic player has given up), cleared, the stars, the
/// score, and the lives the automatic player lost and the items it spent from the bar.
/// </summary>
public sealed record StageOutcome(int Stage, bool Over, bool Cleared, int Stars, int Score, int? LivesLost, int FramesPlayed, int ItemsUsed = 0)
{
    /// <summary>The outcome of the stage in the host's scene, or null outside a stage.</summary>
    public static StageOutcome? Of(EngineHost host)
    {
        host.MakeCurrent();
        if (StageManager.GetInstance is not { } stage) return null;
        var auto = stage.GameObject.GetComponent<AutoPlayer>();
        var (clearUp, failUp) = ResultPopups();
        var over = clearUp || failUp || auto?.GaveUp == true;
        return new StageOutcome(StageStatus.StageNumber, over, stage.isClear, stage.isClear ? stage.GetStarCount() : 0,
            stage.Score, auto?.Deaths, auto?.FramesPlayed ?? 0, auto?.items.Used ?? 0);
    }

    private static (bool Clear, bool Fail) ResultPopups()
    {
        if (PopupManager.GetInstance is not { } popups) return (false, false);
        bool clear = false, fail = false;
        for (var i = 0; i < popups.Transform.ChildCount; i++)
        {
            var popup = popups.Transform.GetChild(i).GameObject;
            clear |= popup.GetComponent<MissionClearPopup>() is not null;
            fail |= popup.GetComponent<MissionFailPopup>() is not null;
        }
        return (clear, fail);
    }
}
