using Brickfall.Engine;

namespace Brickfall.Game.Services.Ads;

/// <summary>One promotion of the cross-promotion banner: its picture, caption and the store addresses it opens.</summary>
public sealed record OtherGame
{
    public Sprite? sprite { get; init; }

    /// <summary>The line shown beside the picture (a term key and its English text).</summary>
    public string captionTerm { get; init; } = "";
    public string captionFallback { get; init; } = "";

    public string address_aos { get; init; } = "";
    public string address_ios { get; init; } = "";
}
