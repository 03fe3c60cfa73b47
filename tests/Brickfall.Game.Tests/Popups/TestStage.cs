using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Popups;

/// <summary>
/// Stands in for the stage manager in these tests, with its rules for holding play: play moves only while no
/// popup holds it and the mission guide has released it.
/// </summary>
public sealed class TestStage : Component, IPopupStage
{
    private bool isMoveAble;

    public int popupCount;
    public int BoosterChecks;
    public int Stars = 1;
    public readonly List<ECharacterAnimation> Animations = new();

    public bool MoveAble { get => popupCount <= 0 && isMoveAble; set => isMoveAble = value; }
    public void OnPopup() => popupCount++;
    public void OffPopup() => popupCount--;
    public void BoosterLifeCheck() => BoosterChecks++;
    public int GetStarCount() => Stars;
    public int Score { get; set; }
    public int Gold { get; set; }
    public void SetCharacterAnimation(ECharacterAnimation animation) => Animations.Add(animation);
}
