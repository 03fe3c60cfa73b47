using System.Globalization;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// Holds one stage run: the heads-up values (stage, items, lives, score gauge, gold), the popup gate and slow motion,
/// the stars, and the hand-over of the stage's end to the popups.
/// </summary>
public sealed class StageManager : Singleton<StageManager>, IPopupStage
{
    /// <summary>Shows the stage number.</summary>
    public Text? StageText;

    /// <summary>The popups the run hands over to.</summary>
    public IStagePopups? popupManager;

    /// <summary>Where flying icons are made (first child, beneath the popups).</summary>
    public Transform? popupLayer;

    /// <summary>The "+points" rising from each break, and the running score beside the gauge.</summary>
    public ScorePops? scorePops;
    public Text? scoreText;

    /// <summary>Stock texts of big ball, lightning ball, fire ball and missile.</summary>
    public Text? item1_Text, item2_Text, item3_Text, item4_Text;

    /// <summary>One element per reserve life.</summary>
    public readonly List<GameObject> lifeImages = new();

    /// <summary>The three star marks on the score gauge.</summary>
    public readonly List<GameObject> scoreStarImages = new();

    /// <summary>Effect played where a star is reached.</summary>
    public Prefab? scoreStarParticle;

    /// <summary>The score gauge.</summary>
    public Image? scoreStarGauge;

    /// <summary>Gold collected in this stage.</summary>
    public Text? goldText;

    /// <summary>The item bar; bool "ItemEnable".</summary>
    public IAnimatorParameters? itemListAnimator;

    /// <summary>The animated character.</summary>
    public CharacterSkeleton? character;

    /// <summary>Reserve lives (including flying ones) and how many are still flying in.</summary>
    public int lifeCount, lifeAnimation;

    /// <summary>Play may run (false until the mission guide has closed).</summary>
    public bool isMoveAble;

    /// <summary>Open popups that hold play.</summary>
    public int popupCount;

    /// <summary>Score thresholds of the three stars.</summary>
    public int star1_Score, star2_Score, star3_Score;

    /// <summary>Mission codes of the stage's layout.</summary>
    public List<int> LoadDataMissions = new();

    /// <summary>The layout the stage was built from; null when it could not be read.</summary>
    public MapData? LoadData;

    private bool isItemable;
    private int gold;
    private int score;

    /// <summary>Blocks broken since the ball last touched the paddle.</summary>
    public int Combo { get; set; }

    /// <summary>The gold continue was used in this stage.</summary>
    public bool isGoldLife { get; set; }

    /// <summary>The continue paid by an advertisement was used in this stage.</summary>
    public bool isAdsLife { get; set; }

    /// <summary>The stage has been cleared.</summary>
    public bool isClear { get; set; }

    /// <summary>Boosters chosen for this stage.</summary>
    public bool isBoosterLife { get; set; }

    /// <summary>The long-bar booster was chosen.</summary>
    public bool isBoosterLong { get; set; }

    /// <summary>The three-ball booster was chosen and has not fired yet.</summary>
    public bool isBoosterThree_Ball { get; set; }

    /// <summary>False while a popup holds play or before the mission guide closes; setting writes the stage's own gate.</summary>
    public bool MoveAble
    {
        get => popupCount <= 0 && isMoveAble;
        set => isMoveAble = value;
    }

    /// <summary>The item bar is open and play runs at a tenth of its speed.</summary>
    public bool Itemable
    {
        get => isItemable;
        set
        {
            isItemable = value;
            itemListAnimator?.SetBool("ItemEnable", value);
        }
    }

    /// <summary>Gold collected in this stage.</summary>
    public int Gold
    {
        get => gold;
        set
        {
            gold = value;
            if (goldText is not null) goldText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The stage score; setting it refreshes the gauge and the star marks.</summary>
    public int Score
    {
        get => score;
        set
        {
            score = value;
            if (scoreText is not null) scoreText.Value = value.ToString(CultureInfo.InvariantCulture);
            if (scoreStarGauge is not null)
                scoreStarGauge.FillAmount = value == 0 ? 0 : star3_Score <= 0 ? 1 : (float)value / star3_Score;
            ReadOnlySpan<int> thresholds = [star1_Score, star2_Score, star3_Score];
            for (var i = 0; i < 3 && i < scoreStarImages.Count; i++)
            {
                var mark = scoreStarImages[i];
                if (thresholds[i] >= value || !mark.IsAlive() || !mark.ActiveSelf) continue;
                mark.SetActive(false);
                if (scoreStarParticle is not null && mark.Transform.Parent is { } parent)
                {
                    var fx = Host.Instantiate(scoreStarParticle, parent);
                    fx.Transform.LocalPosition = mark.Transform.LocalPosition;
                }
            }
        }
    }

    /// <summary>
    /// Reserve lives (flying ones included). Setting it below 0 hands the stage to the continue offer or the fail
    /// result; the count itself stays at 0, so what the player sees never reads −1.
    /// </summary>
    public int Life
    {
        // lifeCount already holds the lives still flying in; adding lifeAnimation again would count them twice.
        get => lifeCount;
        set
        {
            lifeCount = Math.Max(0, value);
            if (value < 0)
            {
                if (isAdsLife && isGoldLife) popupManager?.OnMissionFail();
                else popupManager?.OnBuyToRemainMove();
            }
            RefreshLifeImages();
        }
    }

    /// <summary>Lives still flying in; setting it refreshes the shown lives.</summary>
    public int LifeAnimation
    {
        get => lifeAnimation;
        set
        {
            lifeAnimation = value;
            Life = lifeCount;
        }
    }

    private void RefreshLifeImages()
    {
        for (var i = 0; i < lifeImages.Count; i++)
            if (lifeImages[i].IsAlive()) lifeImages[i].SetActive(i < lifeCount - lifeAnimation);
    }

    // The run's own stocks when one is registered, else the player's save object in the scene.
    internal IStageProgress? Progress => Host.Scenes.Require<IStageProgress>();

    protected override void Start()
    {
        isItemable = false;
        isMoveAble = false;
        if (StageText is not null) StageText.Value = StageStatus.StageNumber.ToString(CultureInfo.InvariantCulture);
        ItemValueChange();
        isBoosterLife = BoosterManager.isUseBoosterLife;
        isBoosterLong = BoosterManager.isUseBoosterLong;
        isBoosterThree_Ball = BoosterManager.isUseBoosterThree_Ball;
        BoosterManager.isUseBoosterLife = false;
        BoosterManager.isUseBoosterLong = false;
        BoosterManager.isUseBoosterThree_Ball = false;
        Life = 1;
        Combo = 0;
        Gold = 0;
        LoadToGameStart();
        // A stage that cannot start costs nothing: the boosters are spent only once its board stands.
        if (LoadData is not null) SpendBoosters();
    }

    private void SpendBoosters()
    {
        var progress = Progress;
        if (progress is null) return;
        if (isBoosterLife) progress.BoosterLife = Math.Max(0, progress.BoosterLife - 1);
        if (isBoosterLong) progress.BoosterLongBar = Math.Max(0, progress.BoosterLongBar - 1);
        if (isBoosterThree_Ball) progress.BoosterThreeBall = Math.Max(0, progress.BoosterThreeBall - 1);
    }

    /// <summary>Loads the stage's layout and has the board built from it.</summary>
    public void LoadToGameStart()
    {
        LoadData = StageLoader.BuildBoard(StageStatus.StageNumber);
        LoadDataMissions = LoadData?.MissionData ?? new List<int>();
    }

    /// <summary>A popup that holds play opened.</summary>
    public void OnPopup() => popupCount++;

    /// <summary>A popup that holds play closed.</summary>
    public void OffPopup() => popupCount--;

    /// <summary>Derives the star thresholds from the stage score total (half, all, one and a half) and resets the score.</summary>
    public void SetStageScore(int StageScore)
    {
        star2_Score = StageScore;
        star1_Score = (int)(StageScore * 0.5);
        star3_Score = (int)(StageScore * 1.5);
        Score = 0;
    }

    /// <summary>Stars earned by the score: 1 to 3.</summary>
    public int GetStarCount()
    {
        if (score >= star3_Score) return 3;
        if (score < star2_Score) return 1;
        return 2;
    }

    /// <summary>Opens the clear result and closes the item bar.</summary>
    public void StageClear()
    {
        popupManager?.OnCongratulationClear();
        Itemable = false;
    }

    /// <summary>Plays the character's animation for a moment of the run.</summary>
    public void SetCharacterAnimation(ECharacterAnimation animation)
    {
        if (character is null) return;
        switch (animation)
        {
            case ECharacterAnimation.DEATH: character.DeathAnimation(); break;
            case ECharacterAnimation.CONTINUE: character.LifeContinueAnimation(); break;
            case ECharacterAnimation.MISSION_CLEAR: character.MissionClearAnimation(); break;
            case ECharacterAnimation.MISSION_FAIL: character.MissionFailAnimation(); break;
        }
    }

    /// <summary>Shows the player's stocks of the four items.</summary>
    public void ItemValueChange()
    {
        var p = Progress;
        if (p is null) return;
        SetText(item1_Text, p.ItemBigBall);
        SetText(item2_Text, p.ItemLightningBall);
        SetText(item3_Text, p.ItemFireBall);
        SetText(item4_Text, p.ItemMissile);
    }

    private static void SetText(Text? t, int v)
    {
        if (t is not null) t.Value = v.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the mission guide; called when the loading screen has faded out.</summary>
    public void ShowMissionGuid()
    {
        // A stage whose layout could not be read has nothing to guide; its error panel stays in front.
        if (StageErrorOverlay.GetInstance?.Shown is not null) return;
        popupManager?.OnClickMissionGuid(LoadDataMissions);
    }

    /// <summary>Offers to buy an item the player has none of.</summary>
    public void ShowItemBuy(int num) => popupManager?.OnClickBuyItem(num);

    /// <summary>Adds a reserve life with an icon that flies from the paddle to its place; at most two are held.</summary>
    public void GetLifeAnimation()
    {
        if (lifeCount + lifeAnimation > 1) return;
        var layer = popupLayer ?? Transform.Parent;
        var paddle = PlayerManager.GetInstance;
        if (layer is not null && lifeCount >= 0 && lifeCount < lifeImages.Count)
        {
            var go = Host.Instantiate(Host.Scenes.Require<BlockContainer>().RequireMissionRootObject(), layer);
            go.Transform.SetAsFirstSibling();
            var from = paddle is not null ? paddle.Transform.Position : Transform.Position;
            var to = lifeImages[lifeCount].Transform.Position;
            go.GetComponent<MissionItemRooting>()?.StartAnim(Host.Scenes.Require<SpriteManager>().GetLife(), from, to, 1, 0, 0.8f);
            lifeAnimation++;
            Life = lifeCount + 1;
            return;
        }
        // Nowhere to fly to: the life arrives at once.
        Life = lifeCount + 1;
    }

    /// <summary>Applies the life and long-bar boosters; called when the stage's tutorial closes.</summary>
    public void BoosterLifeCheck()
    {
        if (isBoosterLife) GetLifeAnimation();
        if (isBoosterLong && PlayerManager.GetInstance is { } p) p.IsBoosterLong = true;
    }
}
