namespace Brickfall.Game.Popups.Contracts;

/// <summary>The coin popup: shows gold flying in. The back key neither closes nor removes it.</summary>
public interface ICoinPopup
{
    void AnimationStart(int value);
}
