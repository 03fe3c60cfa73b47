using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>
/// What the front end asks of the scene's popup manager (the object named "PopupManager"): the stage info popup,
/// the picture transition, the weekly bonus, the Korean privacy-policy popup and the main screen's reward buttons.
/// </summary>
public interface IFrontPopups
{
    /// <summary>True when the scene has its popup templates.</summary>
    bool HasPopupList { get; }

    /// <summary>Opens the stage info popup for a stage.</summary>
    GameObject? OnStageInfo(int StageNumber);

    /// <summary>Offers to buy an item or booster (the buy-item popup's kind: 4 life, 5 long paddle, 6 three balls).</summary>
    void OnClickBuyItem(int WhatItem);

    /// <summary>Records the stage chosen for play.</summary>
    void InputStageNumber(int num);

    /// <summary>Changes to a scene behind the picture transition; 0 picks a random picture.</summary>
    void CallLoadingTutorialPop(string SceneName, int SceneImage);

    /// <summary>Opens the weekly bonus when it is due today and returns it, or null.</summary>
    GameObject? CallWeeklyBonus();

    /// <summary>Opens the Korean privacy-policy popup.</summary>
    void OnClickPrivacyPolicy_KR();

    /// <summary>Opens the star chest.</summary>
    void OnClickStarChest();

    /// <summary>Opens the roulette (the daily spin when <paramref name="_isDailySpin"/>).</summary>
    void OnClickRoulette(bool _isDailySpin);

    /// <summary>Opens the settings.</summary>
    void OnClickSetup();

    /// <summary>The social-page link reward.</summary>
    void FaceBookLike();

    /// <summary>The other-games link reward.</summary>
    void OnClickMoreGame();
}
