using System.Collections;
using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// Opens one star chest: the prize is drawn and written to the save at once, then the chest opens, the gold and the
/// two items appear and fly to their counters. Afterwards Close, and One more while the gauge affords another chest.
/// The back key closes only once the close button shows.
/// </summary>
public sealed class StarChestPopup : PopupSetting
{
    public PopupManager? popupManager;
    public int goldValue;
    public GameObject? closeButton, openButton;

    /// <summary>Picture of each item kind, indexed by kind (1–7).</summary>
    public readonly Sprite?[] itemSprites = new Sprite?[8];

    public readonly List<int> getGoldList = new();

    /// <summary>0 the gold, 1 the first item, 2 the second item; hidden until revealed.</summary>
    public readonly List<Image> rewardImages = new();
    public readonly List<Text> rewardTexts = new();
    public Text? rewardGoldText;
    public Image? showItemSprite_0, showItemSprite_1;
    public Text? showItemValue_0, showItemValue_1;
    public UserGold? userGold;
    public readonly List<StarChestMoveObject> moveObjects = new();
    public readonly List<GameObject> showParticles = new();

    /// <summary>The closed and the opened chest.</summary>
    public GameObject? chestClosed, chestOpened;

    public int rewarditem_1, rewarditem_2;
    public int moveAnimations;

    /// <summary>The gauge of the scene, when there is one (not on the stage screen).</summary>
    public StarChestStatus? starChestStatus;

    public override void OnPopupSetting()
    {
        popupManager = ParentManager;
        starChestStatus ??= StarChestStatus.GetInstance;
        if (userGold.IsAlive()) popupManager?.GoldAdd(userGold!);
        ItemSetting();
        StartCoroutine(Present());
    }

    /// <summary>Draws a chest and pays it before anything is shown.</summary>
    public void ItemSetting()
    {
        moveAnimations = moveObjects.Count;
        var prize = StarChestDraw.Draw(Host.Random, getGoldList);
        var data = Host.Scenes.Require<IPopupPlayerData>();
        data?.RecordStarChest(prize);
        goldValue = prize.Gold;
        rewarditem_1 = prize.Item1;
        rewarditem_2 = prize.Item2;
        if (rewardGoldText.IsAlive()) rewardGoldText!.Value = "+" + prize.Gold.ToString("N0", CultureInfo.InvariantCulture);
        SetItem(1, prize.Item1, showItemSprite_0, showItemValue_0, data);
        SetItem(2, prize.Item2, showItemSprite_1, showItemValue_1, data);
        foreach (var i in rewardImages) i.GameObject.SetActive(false);
        foreach (var t in rewardTexts) t.GameObject.SetActive(false);
        foreach (var p in showParticles) p.SetActive(false);
        foreach (var m in moveObjects) m.GameObject.SetActive(false);
        closeButton?.SetActive(false);
        openButton?.SetActive(false);
        chestClosed?.SetActive(true);
        chestOpened?.SetActive(false);
    }

    private void SetItem(int slot, int kind, Image? counter, Text? value, IPopupPlayerData? data)
    {
        var sprite = itemSprites[kind];
        if (rewardImages.Count > slot) rewardImages[slot].Sprite = sprite;
        if (counter.IsAlive()) counter!.Sprite = sprite;
        // The counter starts on the stock before this chest and steps up when the item lands.
        if (value.IsAlive()) value!.Value = Math.Max(0, (data?.GetItemStock(kind) ?? 1) - 1).ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Present()
    {
        yield return new WaitForSeconds(0.35f);
        AnimationStart();
        yield return new WaitForSeconds(0.25f);
        for (var i = 0; i < rewardImages.Count; i++)
        {
            rewardItemActive();
            yield return new WaitForSeconds(0.2f);
        }
        yield return new WaitForSeconds(0.35f);
        ObjectsMove();
    }

    /// <summary>The chest opens; the display drops the prize so that its count-up shows the gain.</summary>
    public void AnimationStart()
    {
        chestClosed?.SetActive(false);
        chestOpened?.SetActive(true);
        SoundManager.PlayClip(s => s.StarBoxGetItem);
        userGold?.GetRewardGold(goldValue);
    }

    /// <summary>Reveals the next hidden reward and its label.</summary>
    public void rewardItemActive()
    {
        rewardImages.FirstOrDefault(i => !i.GameObject.ActiveSelf)?.GameObject.SetActive(true);
        rewardTexts.FirstOrDefault(t => !t.GameObject.ActiveSelf)?.GameObject.SetActive(true);
    }

    public void ObjectsMove() => StartCoroutine(StartMove());

    public IEnumerator StartMove()
    {
        yield return null;
        for (var i = 0; i < moveObjects.Count; i++)
        {
            rewardImages[i].GameObject.SetActive(false);
            moveObjects[i].StartMove(rewardImages[i].Sprite, 0);
            yield return new WaitForSeconds(0.2f);
        }
    }

    /// <summary>A flight arrived: gold counts up, then each item counter steps up; after the last the buttons show.</summary>
    public void EndMoveAnimation()
    {
        var before = moveAnimations--;
        var data = Host.Scenes.Require<IPopupPlayerData>();
        switch (before)
        {
            case 3:
                popupManager?.GoldRefresh();
                Particle(0);
                break;
            case 2:
                if (showItemValue_0.IsAlive()) showItemValue_0!.Value = (data?.GetItemStock(rewarditem_1) ?? 0).ToString(CultureInfo.InvariantCulture);
                Particle(1);
                break;
            case 1:
                if (showItemValue_1.IsAlive()) showItemValue_1!.Value = (data?.GetItemStock(rewarditem_2) ?? 0).ToString(CultureInfo.InvariantCulture);
                Particle(2);
                ButtonActive();
                break;
        }
    }

    private void Particle(int i)
    {
        if (showParticles.Count > i) showParticles[i].SetActive(true);
    }

    /// <summary>Close shows; One more shows only while another chest is affordable.</summary>
    public void ButtonActive()
    {
        var more = starChestStatus.IsAlive() && starChestStatus!.CanOpen;
        openButton?.SetActive(more);
        if (closeButton is null) return;
        closeButton.SetActive(true);
        // Alone, Close takes the middle of the row.
        closeX ??= closeButton.Transform.LocalPosition.X;
        var p = closeButton.Transform.LocalPosition;
        closeButton.Transform.LocalPosition = p with { X = more ? closeX.Value : 0f };
    }

    private float? closeX;

    /// <summary>Opens another chest at once (paid before it is shown).</summary>
    public void OneMoreOpen()
    {
        if (!(starChestStatus.IsAlive() && starChestStatus!.CanOpen) || moveAnimations > 0) return;
        StopAllCoroutines();
        ItemSetting();
        StartCoroutine(Present());
    }

    public void OneMoreClose() => OffPopupSetting();

    public override void PressedBackKey()
    {
        if (closeButton is { ActiveSelf: true }) OffPopupSetting();
    }
}
