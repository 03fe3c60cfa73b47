namespace Brickfall.Game.Stage;

/// <summary>The collider layers of play: only what can react to a contact is tested for one.</summary>
public static class ContactLayers
{
    /// <summary>Blocks, balls, missiles and everything else.</summary>
    public const int Default = 1;

    /// <summary>The paddle.</summary>
    public const int Paddle = 2;

    /// <summary>Falling capsules and coins: only the paddle catches them, so they meet nothing else.</summary>
    public const int Drops = 4;
}
