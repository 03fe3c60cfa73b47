using System.Globalization;
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// The stage's missions: counting, the panel's pictures and texts, the clear rule, and the relic items and boss
/// deaths the clear waits for.
/// </summary>
public sealed class BoardMissions
{
    private readonly BlockManager board;

    internal BoardMissions(BlockManager board) => this.board = board;

    public readonly List<MissionData> missionDatas = new();
    public readonly List<int> missionProgress = new();
    /// <summary>The mission panel's pictures, one per slot.</summary>
    public readonly List<Image> missionImages = new();
    /// <summary>The mission panel's "done/needed" texts, one per slot.</summary>
    public readonly List<Text> missionTexts = new();

    /// <summary>Boss death animations still playing; the clear waits for them.</summary>
    public int BossDeathAnimation;
    /// <summary>Relic items still flying to the panel; the clear waits for them.</summary>
    public int RelicDropAnimation;

    /// <summary>Forgets the missions of the last board.</summary>
    public void Clear()
    {
        missionDatas.Clear();
        missionProgress.Clear();
    }

    /// <summary>A new board waits for no relic item and no boss death.</summary>
    public void ResetHoldBacks()
    {
        BossDeathAnimation = 0;
        RelicDropAnimation = 0;
    }

    /// <summary>Takes a layout's mission codes (kind × 1000 + count), fills the panel; returns their score bonus.</summary>
    public int Set(List<int> missions)
    {
        var total = 0;
        foreach (var t in missions)
        {
            int count = t % 1000, kind = t / 1000;
            total += (EID)kind switch
            {
                EID.RELIC => count * 1500,
                EID.MOB => count * 100,
                EID.LIGHT => count * 200,
                EID.BOSS => count * 2000,
                _ => 0,
            };
            missionDatas.Add(new MissionData { Objects_ID = kind, missionCount = count });
            missionProgress.Add(0);
        }
        FillMissionPanel();
        RecountLightMissions();
        return total;
    }

    /// <summary>Counts one event for every mission of a kind and checks for the clear.</summary>
    public void MissionCount(EID eID)
    {
        for (var i = 0; i < missionDatas.Count && i < missionProgress.Count; i++)
        {
            var mission = missionDatas[i];
            if (mission.Objects_ID != (int)eID) continue;
            if (eID == EID.LIGHT)
            {
                RecountLights(i);
                continue;
            }
            if (eID == EID.RELIC && missionProgress[i] < mission.missionCount && StageManager.GetInstance is { } stage)
                stage.Score += 3000;
            if (mission.missionCount > 0) missionProgress[i]++;
            RefreshMissionText(i);
        }
        MissionClearCheck();
    }

    // Lamps laid out with one hit point start lit: the panel counts them from the start.
    private void RecountLightMissions()
    {
        for (var i = 0; i < missionDatas.Count && i < missionProgress.Count; i++)
            if (missionDatas[i].Objects_ID == (int)EID.LIGHT) RecountLights(i);
    }

    // A light mission is whatever lights the board has, switched or not, whatever the layout asked for.
    private void RecountLights(int index)
    {
        int lights = 0, switched = 0;
        foreach (var b in board.blocks)
        {
            if (!b.IsAlive() || b.property.ID != EID.LIGHT) continue;
            lights++;
            if ((b is Obstacles.LightObstacle lamp && lamp.GetIsDamaged())) switched++;
        }
        missionDatas[index].missionCount = lights;
        missionProgress[index] = switched;
        RefreshMissionText(index);
    }

    /// <summary>Progress shown for a mission: relics and bosses only once their item has arrived or death has ended.</summary>
    public int ShownMissionProgress(int index)
    {
        var progress = missionProgress[index];
        return (EID)missionDatas[index].Objects_ID switch
        {
            EID.RELIC => progress - RelicDropAnimation,
            EID.BOSS => progress - BossDeathAnimation,
            _ => progress,
        };
    }

    private void RefreshMissionText(int index)
    {
        if (index >= missionTexts.Count || !missionTexts[index].IsAlive()) return;
        missionTexts[index].Value = ShownMissionProgress(index).ToString(CultureInfo.InvariantCulture) + "/"
            + missionDatas[index].missionCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Decides whether the stage is cleared; waits for relic items and boss deaths still playing.</summary>
    public void MissionClearCheck()
    {
        for (var i = 0; i < missionImages.Count; i++)
        {
            var slot = missionImages[i].Transform.Parent?.GameObject ?? missionImages[i].GameObject;
            if (!slot.ActiveSelf) break;
            if (i >= missionDatas.Count || i >= missionProgress.Count) break;
            var kind = (EID)missionDatas[i].Objects_ID;
            if (kind is EID.BOSS or EID.RELIC) RefreshMissionText(i);
            if (missionProgress[i] < missionDatas[i].missionCount) return;
        }
        if (missionDatas.Count == 0) return;
        foreach (var b in board.balls)
            if (b.IsAlive()) b.MoveStop();
        if (BossDeathAnimation != 0 || RelicDropAnimation != 0) return;
        board.testPlayListener?.ShowClearOrFailPopup(true);
        var stage = StageManager.GetInstance;
        if (stage is null || stage.isClear) return;
        stage.isClear = true;
        stage.StageClear();
        board.Paddle?.GameClear();
        board.Drops.Clear();
        var powers = board.Powers;
        powers.isBig = powers.isFire = powers.isLightning = false;
        stage.SetCharacterAnimation(ECharacterAnimation.MISSION_CLEAR);
    }

    /// <summary>True when a hit of this kind should send an item to the panel: an open relic mission exists.</summary>
    public bool MissionDropCheck(EID eID)
    {
        if (eID != EID.RELIC) return false;
        for (var i = 0; i < missionDatas.Count && i < missionProgress.Count; i++)
            if (missionDatas[i].Objects_ID == (int)EID.RELIC && missionProgress[i] < missionDatas[i].missionCount) return true;
        return false;
    }

    /// <summary>The panel image a relic item flies to: that of the last relic mission; null for other kinds.</summary>
    public Transform? MissionDropTransform(EID eID)
    {
        if (eID != EID.RELIC) return null;
        Transform? found = null;
        for (var i = 0; i < missionDatas.Count && i < missionImages.Count; i++)
            if (missionDatas[i].Objects_ID == (int)EID.RELIC) found = missionImages[i].Transform;
        return found;
    }

    /// <summary>A relic item started flying to the panel.</summary>
    public void RelicDropStart() => RelicDropAnimation++;

    /// <summary>A relic item arrived; the clear may now happen.</summary>
    public void RelicDropEnd()
    {
        RelicDropAnimation--;
        MissionClearCheck();
    }

    /// <summary>A boss death animation started.</summary>
    public void BossDeathAnimationStart() => BossDeathAnimation++;

    /// <summary>A boss death animation ended; the clear may now happen.</summary>
    public void BossDeathAnimationEnd()
    {
        BossDeathAnimation--;
        MissionClearCheck();
    }

    /// <summary>
    /// Sends a relic item from a point to the relic mission's panel image and counts the relic (3000 points);
    /// the panel shows it only when the item arrives. Does nothing when no relic mission is open.
    /// </summary>
    public bool RelicDelivery(Vector3 from)
    {
        if (!MissionDropCheck(EID.RELIC)) return false;
        var target = MissionDropTransform(EID.RELIC);
        if (target is null) return false;
        var go = board.Host.Instantiate(board.Host.Scenes.Require<BlockContainer>().RequireMissionRootObject(), target);
        go.GetComponent<MissionItemRooting>()?.StartAnim(board.Host.Scenes.Require<SpriteManager>().GetMissionSpriteOrNull(EID.RELIC), from, target.Position, 0, 0, 0.8f);
        RelicDropStart();
        MissionCount(EID.RELIC);
        return true;
    }

    // A block mission shows a block in the colour the board has most of, so the player sees what to break.
    private Sprite? MissionPicture(SpriteManager? sprites, EID kind)
    {
        if (kind == EID.NORMAL)
        {
            var main = board.blocks.Where(b => b.IsAlive() && b.property.ID == EID.NORMAL && b.property.color != EColor.BARRICADE)
                .GroupBy(b => b.property.color).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).FirstOrDefault()?.Key;
            if (main is { } colour && sprites?.GetSpriteOrNull(EID.NORMAL, 1, colour) is { } block) return block;
        }
        return sprites?.GetMissionSpriteOrNull(kind);
    }

    private void FillMissionPanel()
    {
        var sprites = SpriteManager.GetInstance;
        for (var i = 0; i < missionImages.Count; i++)
        {
            var slot = missionImages[i].Transform.Parent?.GameObject;
            if (i >= missionDatas.Count)
            {
                slot?.SetActive(false);
                continue;
            }
            slot?.SetActive(true);
            missionImages[i].GameObject.SetActive(true);
            missionImages[i].Sprite = MissionPicture(sprites, (EID)missionDatas[i].Objects_ID);
            if (i < missionTexts.Count)
            {
                missionTexts[i].GameObject.SetActive(true);
                missionTexts[i].Value = $"{missionProgress[i]}/{missionDatas[i].missionCount}";
            }
        }
    }
}
