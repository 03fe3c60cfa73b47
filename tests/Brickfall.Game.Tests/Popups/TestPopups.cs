using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Tests.Popups;

/// <summary>A popup of later work, standing in for its template: it counts back-key presses and closes like every popup.</summary>
public sealed class CountingPopup : PopupSetting, IStageInfoPopup
{
    public int BackKeys;
    public int StageNumber;
    public override void PressedBackKey() => BackKeys++;
    public void SetStageNumber(int StageNumber) => this.StageNumber = StageNumber;
}

/// <summary>The pause popup's stand-in: records whether it was told not to resume play.</summary>
public sealed class PausePopup : PopupSetting, IGamePausePopup
{
    public bool isOffValue { get; set; }
    public bool Closed;
    public override void OffPopupSetting() => Closed = true;
}

/// <summary>The coin popup's stand-in.</summary>
public sealed class CoinPopup : Component, ICoinPopup
{
    public int Value;
    public void AnimationStart(int value) => Value = value;
}

/// <summary>Small templates for the popups later work builds.</summary>
public static class TestTemplates
{
    public static Prefab Counting(string name) => new(name, parent =>
    {
        var go = GameObject.CreateUi(name, parent, 200, 200);
        go.AddComponent<CountingPopup>();
        return go;
    });

    /// <summary>A notice: no popup component at all.</summary>
    public static Prefab Notice(string name) => new(name, parent => GameObject.CreateUi(name, parent, 200, 100));

    public static Prefab Pause() => new("Pause", parent =>
    {
        var go = GameObject.CreateUi("Pause", parent, 200, 200);
        go.AddComponent<PausePopup>();
        return go;
    });

    /// <summary>A notice with an animator that has the "Reward" and "Continue" triggers.</summary>
    public static Prefab Animated(string name) => new(name, parent =>
    {
        var go = GameObject.CreateUi(name, parent, 200, 100);
        AnimatorBuilder.On(go).Trigger("Reward").Trigger("Continue").State("Idle").State("Reward").State("Continue")
            .OnTrigger("Reward", "Idle", "Reward").OnTrigger("Continue", "Idle", "Continue").Build();
        return go;
    });

    public static Prefab Coin() => new("GetCoin", parent =>
    {
        var go = GameObject.CreateUi("GetCoin", parent, 200, 100);
        go.AddComponent<CoinPopup>();
        return go;
    });
}
