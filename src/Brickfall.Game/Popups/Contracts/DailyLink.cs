namespace Brickfall.Game.Popups.Contracts;

/// <summary>The two main-screen buttons that pay gold once a day for visiting an outside page.</summary>
public enum DailyLink
{
    FaceBook,
    MoreGame,
}
