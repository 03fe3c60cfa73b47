using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Services.Ads;

/// <summary>The promotion on a banner: one entry of <see cref="otherGames"/>, drawn at random when it starts; a tap opens its store page.</summary>
public sealed class BannerManager : Component
{
    public readonly List<OtherGame> otherGames = new();
    public Image? bannerImage;
    public Text? bannerText;
    public OtherGame? otherGame;

    /// <summary>Opens addresses (set by the builder).</summary>
    public IOperatingSystemService? system;

    protected override void Start()
    {
        if (otherGames.Count == 0) return;
        // Its own stream: drawing from the game's would shift the rolls of a seeded run.
        var pick = new RandomSource(unchecked((int)Time.FrameCount * 7919 + 17));
        otherGame = otherGames[pick.Range(0, otherGames.Count)];
        if (bannerImage is not null) bannerImage.Sprite = otherGame.sprite;
        if (bannerText is not null) bannerText.Value = Texts.Get(otherGame.captionTerm, otherGame.captionFallback);
    }

    /// <summary>Opens the promoted store page (nothing when it is not set).</summary>
    public void OnClickBanner()
    {
        if (otherGame is null) return;
        if (string.IsNullOrWhiteSpace(otherGame.address_aos))
        {
            Host.Log.Once("No store address is set for the banner");
            return;
        }
        system?.OpenUrl(otherGame.address_aos);
    }
}
