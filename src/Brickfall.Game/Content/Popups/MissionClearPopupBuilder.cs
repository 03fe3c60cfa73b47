using Brickfall.Game.Services;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Controls;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The clear popup: the stage in the header, three stars that pop in one after another, the score, the gold row
/// (or the bigger score when no gold was collected), a row of small buttons (shop, star chest, rewarded ad or
/// review, more games) and the main row (home, replay, next) that comes in once the stars are in.
/// </summary>
public static class MissionClearPopupBuilder
{
    private const float ContentHeight = 460f;
    private const float StarGap = 0.3f, StarPop = 0.3f;

    /// <summary>The template.</summary>
    public static Prefab Prefab { get; } = new("Popup_MissionClear", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_MissionClear", Texts.Get("Result_Stage", "Stage"), ContentHeight);
        var popup = frame.Root.AddComponent<MissionClearPopup>();
        var support = frame.Root.AddComponent<TBClearPopSupport>();
        support.clearPopup = popup;
        popup.StageText = frame.Title;
        var content = frame.Content.Transform;
        var top = ContentHeight / 2;

        popup.starAnimator = Stars(content, top - 80, support, parent);
        var (scoreGroup, scoreDigits) = ResultWidgets.Score(content, top - 200);
        popup.ScoreText = scoreDigits;
        var (goldRow, reward, display) = ResultWidgets.GoldRow(content, top - 295);
        popup.rewardText = reward;
        popup.Gold = display;
        var (noGold, noGoldDigits) = ResultWidgets.NoGoldScore(content, top - 240);
        popup.NoGoldScoreText = noGoldDigits;
        popup.NoGoldSetObject = noGold;
        popup.NoGoldNotObject.Add(scoreGroup);
        popup.NoGoldNotObject.Add(goldRow);
        RewardPop(goldRow, support);

        var extras = GameObject.CreateUi("Extras", content, 576, 64);
        extras.Transform.LocalPosition = new Vector3(0, -top + 40, 0);
        Small(extras, "Shop", Texts.Get("Shop", "Shop"), PopupTheme.Secondary, -216, popup, popup.OnClickShopButton);
        // The chest chip shows while the stars buy a chest.
        var chest = Small(extras, "StarChest", Texts.Get("StarChest", "Chest"), PopupTheme.Star.Scaled(0.85f), -72, popup, popup.OnClickStarChest).GameObject;
        chest.SetActive(false);
        extras.AddComponent<Brickfall.Game.Popups.Rewards.StarChestChip>().chip = chest;
        // The review button takes the rewarded-ad button's place on the day it is offered.
        popup.AdsButton = Small(extras, "AdsButton", Texts.Get("FreeGold", "Free gold"), PopupTheme.Primary, 72, popup, () => { }).GameObject;
        popup.RateUsButton = Small(extras, "RateUsButton", Texts.Get("RateUs", "Rate us"), PopupTheme.Danger, 72, popup, popup.OnClickReview).GameObject;
        Small(extras, "MoreGames", Texts.Get("MoreGames", "Games"), PopupTheme.Secondary, 216, popup, popup.OnClickVelkor);

        frame.AddButton("Home", Texts.Get("Home", "Home"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OnClickGoMain(); });
        frame.AddButton("Replay", Texts.Get("Retry", "Retry"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OnClickRePlay(); });
        popup.nextButton = frame.AddButton("Next", Texts.Get("Next", "Next"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OnClickNextStage(); }).GameObject;
        popup.buttonListAnimator = ButtonRow(frame.Panel, frame.ButtonRow, support);

        PopupMotion.Attach(frame);
        return frame.Root;
    }

    private static Button Small(GameObject row, string name, string label, Color fill, float x, PopupSetting popup, Action click)
        => PopupWidgets.Button(row.Transform, name, label, fill, 140, () => { popup.OnButtonClick(); click(); }, x, 0, 64);

    // Three empty stars with gold ones over them; "Star_n" pops the first n in, 0.3 s apart.
    private static Animator Stars(Transform content, float y, TBClearPopSupport support, Transform? popupParent)
    {
        var row = GameObject.CreateUi("Stars", content, 420, 130);
        row.Transform.LocalPosition = new Vector3(0, y, 0);
        var gold = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 130f;
            var lift = i == 1 ? 16f : 0f;
            var size = i == 1 ? 120f : 100f;
            PopupWidgets.Picture(row.Transform, "Empty" + i, PopupPictures.Star(false), size, size, x, lift);
            gold[i] = PopupWidgets.Picture(row.Transform, "Star" + i, PopupPictures.Star(true), size, size, x, lift).GameObject;
            gold[i].Transform.LocalScale = new Vector3(0, 0, 1);
        }
        Animator? animator = null;
        var builder = AnimatorBuilder.On(row)
            .Trigger("Star_1").Trigger("Star_2").Trigger("Star_3")
            .Bool(StageClearAnimEnd.StarAnimEnd).Int(StageClearAnimEnd.CntStar)
            .State("Wait").State("Done");
        for (var n = 1; n <= 3; n++)
        {
            var count = n;
            var end = StarGap * (count - 1) + StarPop + 0.1f;
            builder.State("Star_" + count, c =>
            {
                c.Duration(end);
                for (var i = 0; i < 3; i++)
                {
                    var start = StarGap * i;
                    var scale = i < count ? AnimationCurve.Smooth((start, 0f), (start + StarPop * 0.6f, 1.25f), (start + StarPop, 1f)) : AnimationCurve.Constant(0f);
                    c.For(gold[i], s => s.Scale(scale));
                    if (i < count) c.Event(start + StarPop * 0.6f, "ClearStar", () => SoundManager.PlayClip(s => s.ClearStar));
                }
                c.Event(end, "StarsIn", () =>
                {
                    animator!.SetInteger(StageClearAnimEnd.CntStar, 0);
                    animator.SetBool(StageClearAnimEnd.StarAnimEnd, true);
                    support.EndStartAnimation();
                });
            });
            builder.OnTrigger("Star_" + count, "Wait", "Star_" + count)
                .AfterEnd("Star_" + count, "Done")
                .Behaviour("Star_" + count, new StageClearAnimEnd { popupParent = popupParent });
        }
        animator = builder.Build();
        return animator;
    }

    // The gold row pops in after the stars have begun; its parts stay hidden until then.
    private static void RewardPop(GameObject row, TBClearPopSupport support)
    {
        var parts = row.Transform.Children.Select(t => t.GameObject).ToList();
        AnimatorBuilder.On(row)
            .State("Pop", c =>
            {
                c.Duration(0.7f)
                    .Scale(AnimationCurve.Smooth((0f, 0f), (0.3f, 0f), (0.55f, 1.1f), (0.7f, 1f)))
                    .Event(0.7f, "RewardIn", support.EndBoxAnimation);
                foreach (var part in parts) c.For(part, x => x.Active(AnimationCurve.Polyline((0f, 0f), (0.29f, 0f), (0.3f, 1f))));
            })
            .State("Done")
            .AfterEnd("Pop", "Done")
            .Build();
    }

    // The main buttons wait hidden until "Start", then pop in; the end of that ends the ceremony's lock. The machine
    // sits on the panel, so hiding the row does not stop it.
    private static Animator ButtonRow(GameObject panel, GameObject row, TBClearPopSupport support)
        => AnimatorBuilder.On(panel).Trigger("Start")
            .State("Hidden", c => c.For(row, r => r.Scale(AnimationCurve.Constant(0f)).Active(AnimationCurve.Constant(0f))))
            .State("Show", c => c.Duration(0.3f)
                .For(row, r => r.Scale(AnimationCurve.Smooth((0f, 0f), (0.2f, 1.1f), (0.3f, 1f))).Active(AnimationCurve.Constant(1f)))
                .Event(0.3f, "ButtonsIn", support.EndButtonAnimation))
            .State("Shown")
            .OnTrigger("Start", "Hidden", "Show")
            .AfterEnd("Show", "Shown")
            .Build();
}
