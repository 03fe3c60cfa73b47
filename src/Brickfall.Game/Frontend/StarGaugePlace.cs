using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The star-chest gauge's place on the main screen: shows the stars gathered towards the next chest (20 a chest)
/// when the scene starts. Opening chests belongs to the chest itself.
/// </summary>
public sealed class StarGaugePlace : Component
{
    /// <summary>Stars a chest costs.</summary>
    public const int StarsPerChest = 20;

    /// <summary>The gauge bar and its label, wired by the builder.</summary>
    public Image? StarGauge;
    public Text? StarText;

    /// <summary>Stars shown towards the next chest.</summary>
    public int ShownStars { get; private set; }

    protected override void Start()
    {
        var player = PlayerData.GetInstance;
        ShownStars = player is null ? 0 : Math.Clamp(player.GetTotalStarCount() - StarsPerChest * player.StarBoxOpenCount, 0, StarsPerChest);
        if (StarGauge.IsAlive()) StarGauge.FillAmount = ShownStars / (float)StarsPerChest;
        if (StarText.IsAlive()) StarText.Value = ShownStars.ToString(CultureInfo.InvariantCulture) + " / " + StarsPerChest.ToString(CultureInfo.InvariantCulture);
    }
}
