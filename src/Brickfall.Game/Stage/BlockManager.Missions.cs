using System.Globalization;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// Mission counting, the panel texts, the clear rule, relic and boss hold-backs, and the falling-drop list.
public sealed partial class BlockManager
{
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
        foreach (var b in blocks)
        {
            if (!b.IsAlive() || StageCoreLinks.KindOf(b) != EID.LIGHT) continue;
            lights++;
            if (StageCoreLinks.IsLightSwitched(b)) switched++;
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
        foreach (var b in balls)
            if (b.IsAlive()) b.MoveStop();
        if (BossDeathAnimation != 0 || RelicDropAnimation != 0) return;
        testPlayListener?.ShowClearOrFailPopup(true);
        var stage = StageManager.GetInstance;
        if (stage is null || stage.isClear) return;
        stage.isClear = true;
        stage.StageClear();
        (player.IsAlive() ? player : PlayerManager.GetInstance)?.GameClear();
        ClearDropItems();
        isBig = isFire = isLightning = false;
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
    public bool RelicDelivery(System.Numerics.Vector3 from)
    {
        if (!MissionDropCheck(EID.RELIC)) return false;
        var target = MissionDropTransform(EID.RELIC);
        if (target is null) return false;
        var go = Host.Instantiate(StageCoreLinks.MissionItemTemplate(), target);
        go.GetComponent<MissionItemRooting>()?.StartAnim(StageCoreLinks.MissionSprite(EID.RELIC), from, target.Position, 0, 0, 0.8f);
        RelicDropStart();
        MissionCount(EID.RELIC);
        return true;
    }

    /// <summary>Records a falling drop.</summary>
    public void AddDropItems(GameObject obj) => dropItems.Add(obj);

    /// <summary>Forgets a drop that was caught or lost.</summary>
    public void RemoveDropItems(GameObject obj) => dropItems.Remove(obj);

    /// <summary>Destroys every falling drop (at death and at clear).</summary>
    public void ClearDropItems()
    {
        foreach (var d in dropItems.ToList()) Host.Destroy(d);
        dropItems.Clear();
    }
}
