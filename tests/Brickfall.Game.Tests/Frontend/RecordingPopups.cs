/*
 * Stands in for the popup manager and writes each request down as text, in order, without opening
 * anything. A test assigns it to the front end before the screen starts and later compares or
 * counts the entries in Calls.
 */
using Brickfall.Engine;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>A popup manager with its templates that notes what the front end asked of it.</summary>
internal sealed class RecordingPopups : IFrontPopups
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Handed out by CallWeeklyBonus; stays null, meaning no popup, until a test sets it.
    /// </summary>
    public GameObject? WeeklyPopup { get; set; }

    public bool HasPopupList => true;
    public GameObject? OnStageInfo(int StageNumber) { Calls.Add($"OnStageInfo {StageNumber}"); return null; }
    public void CallLoadingTutorialPop(string SceneName, int SceneImage) => Calls.Add($"CallLoadingTutorialPop {SceneName} {SceneImage}");
    public GameObject? CallWeeklyBonus()
    {
        Calls.Add("CallWeeklyBonus");
        return WeeklyPopup;
    }
    public void OnClickBuyItem(int WhatItem) => Calls.Add($"OnClickBuyItem {WhatItem}");
    public void InputStageNumber(int num) => Calls.Add($"InputStageNumber {num}");
    public void OnClickPrivacyPolicy_KR() => Calls.Add("OnClickPrivacyPolicy_KR");
    public void OnClickStarChest() => Calls.Add("OnClickStarChest");
    /// <summary>
    /// The argument is left out of the entry, so calls with true and false read alike.
    /// </summary>
    public void OnClickRoulette(bool _isDailySpin) => Calls.Add("OnClickRoulette");
    public void OnClickSetup() => Calls.Add("OnClickSetup");
    public void FaceBookLike() => Calls.Add("FaceBookLike");
    public void OnClickMoreGame() => Calls.Add("OnClickMoreGame");
}
