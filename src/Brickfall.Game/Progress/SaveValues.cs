/*
 * Keeps the save's integers as bare public fields, whose names match the accessors in
 * SaveFieldOrder; that table pairs each one with its storage key, position and load default, so a
 * field added here also needs an entry there.
 */
namespace Brickfall.Game.Progress;

/// <summary>The stored integers of the save as they are held in memory, without the rules their setters apply.</summary>
public sealed class SaveValues
{
    public int presentLevel;
    public int gold;
    /// <summary>
    /// Starts at 0, though SaveFieldOrder gives items and boosters a load default of 3.
    /// </summary>
    public int itemBigBall;
    public int itemFireBall;
    public int itemLightningBall;
    public int itemMissile;
    public int boosterLongBar;
    public int boosterLife;
    public int boosterThreeBall;
    public int language;
    public int dailyYear;
    public int dailyMonth;
    public int dailyDay;
    public int rouletteYear;
    public int rouletteMonth;
    public int rouletteDay;
    public int isDailyRoulette;
    public int isAdsRoulette;
    public int weeklyXDay;
    public int rateUsYear;
    public int rateUsMonth;
    public int rateUsDay;
    public int faceBookYear;
    public int faceBookMonth;
    public int faceBookDay;
    public int moreGameYear;
    public int moreGameMonth;
    public int moreGameDay;
    public int notificationYear;
    public int notificationMonth;
    public int notificationDay;
    public int notificationHour;
    /// <summary>
    /// This and the next two start at 1, matching their load defaults in SaveFieldOrder.
    /// </summary>
    public int isPlayBGM = 1;
    public int isPlaySFX = 1;
    public int isPush = 1;
    public int isTermsOfUse_KR;
    public int isTermsOfUse_EU;
    public int isRateUs;
    public int isServiceLogin;
    public int starBoxOpenCount;
}
