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

    public static Prefab Coin() => new("GetCoin", parent =>
    {
        var go = GameObject.CreateUi("GetCoin", parent, 200, 100);
        go.AddComponent<CoinPopup>();
        return go;
    });
}
