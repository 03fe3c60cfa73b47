/*
 * Builds a panel with two switches by hand, lists them in a ToggleManager and steps two frames so
 * the manager can take up the stored settings. It then flips the switches and checks the way back,
 * from switch to player setting and icon. The first entry answers to IsPlaySFX and the second to
 * IsPlayBGM.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

public class ToggleManagerTests
{
    [Fact]
    public void The_switch_pair_shows_the_stored_settings_and_stores_a_flip()
    {
        var w = InStageAds.World().Prepare();
        w.Player.IsPlaySFX = false;
        var on = new PictureSprite("on");
        var off = new PictureSprite("off");
        var panel = GameObject.Create("Panel");
        var manager = panel.AddComponent<ToggleManager>();
        foreach (var name in new[] { "Sfx", "Bgm" })
        {
            var go = GameObject.CreateUi(name, panel.Transform, 100, 56);
            var toggle = go.AddComponent<Toggle>();
            // Both switches start on without raising ValueChanged, so the first one being off
            // after the steps must come from the stored setting.
            toggle.SetIsOnWithoutNotify(true);
            var icon = GameObject.CreateUi("IconToggle", go.Transform, 40, 40).AddComponent<Image>();
            manager.Toggles.Add(new ToggleInfo { _toggle = toggle, _icon = icon, _Images = [on, off] });
            toggle.ValueChanged += _ => manager.ToggleVlaueChange(toggle);
        }
        w.H.Step(2);

        Assert.False(manager.Toggles[0]._toggle!.IsOn);
        Assert.Same(off, manager.Toggles[0]._icon!.Sprite);
        Assert.True(manager.Toggles[1]._toggle!.IsOn);
        Assert.Same(on, manager.Toggles[1]._icon!.Sprite);

        manager.Toggles[1]._toggle!.IsOn = false;
        manager.Toggles[0]._toggle!.IsOn = true;

        Assert.False(w.Player.IsPlayBGM);
        Assert.True(w.Player.IsPlaySFX);
        Assert.Same(off, manager.Toggles[1]._icon!.Sprite);
    }
}
