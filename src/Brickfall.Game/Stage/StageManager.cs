using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// OWNER: stage-play engineer (stage manager). Placeholder members other code already calls; keep their signatures.
/// <summary>Holds one stage run: lives, score, combo, stars, slow motion and whether play may move.</summary>
public sealed class StageManager : Singleton<StageManager>
{
    /// <summary>Hits in a row since the ball last touched the paddle.</summary>
    public int Combo { get; set; }

    /// <summary>The stage score.</summary>
    public int Score { get; set; }

    /// <summary>Reserve lives besides the ball in play.</summary>
    public int Life { get; set; }

    /// <summary>False while a popup holds play or before the mission guide closes.</summary>
    public bool MoveAble { get; set; } = true;

    /// <summary>True while the item bar is open and play runs in slow motion.</summary>
    public bool Itemable { get; set; }

    /// <summary>Derives the star thresholds from the stage score total.</summary>
    public void SetStageScore(int stageScore) { }

    /// <summary>A popup that holds play opened.</summary>
    public void OnPopup() { }

    /// <summary>A popup that holds play closed.</summary>
    public void OffPopup() { }
}
