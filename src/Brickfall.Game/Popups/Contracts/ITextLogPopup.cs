namespace Brickfall.Game.Popups.Contracts;

/// <summary>A text notice, told which notice it shows.</summary>
public interface ITextLogPopup
{
    void SetString(int num);
}
