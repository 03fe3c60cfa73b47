using Brickfall.Engine;
using Brickfall.Game.Popups.Links;

namespace Brickfall.Game.Progress;

public sealed partial class PlayerData
{
    /// <summary>Pays a daily link reward: the day's stamp and the gold land in the save together or not at all.</summary>
    public void RecordLinkReward(DailyLink link, DateTime day, int gold) => EncryptedPlayerPrefs.Batch(() =>
    {
        if (link == DailyLink.FaceBook)
        {
            FaceBookYear = day.Year;
            FaceBookMonth = day.Month;
            FaceBookDay = day.Day;
        }
        else
        {
            MoreGameYear = day.Year;
            MoreGameMonth = day.Month;
            MoreGameDay = day.Day;
        }
        Gold += gold;
    });
}
