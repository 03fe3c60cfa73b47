using Brickfall.Engine;
using Brickfall.Game.Tests.Support;
using Brickfall.Game.Frontend;
using Brickfall.Game.Services;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>What every button shares: the click sound (never doubled), and a shake for a tap it refuses.</summary>
public class ButtonFeedbackTests
{
        private static StageButton Tile(DynamicScrollList list, int stage) => list.PoolButtons().Single(b => b._stageNum == stage);

    [Fact]
    public void A_tapped_locked_stage_shakes_and_shows_its_padlock_then_settles_back_without_opening_anything()
    {
        using var f = TestWorld.Game(seed: 3);
        var list = f.OpenMainScene(presentLevel: 2);
        f.H.Step();
        var locked = Tile(list, 6);
        var rest = locked.Transform.LocalPosition;

        f.TapOn(locked.GameObject);
        var shake = locked.GameObject.GetComponent<RefusalShake>();
        Assert.NotNull(shake);
        Assert.True(locked.lockHint!.GameObject.ActiveSelf, "the padlock did not show");
        var sideways = 0f;
        for (var i = 0; i < 12; i++)
        {
            f.H.Step();
            sideways = MathF.Max(sideways, MathF.Abs(locked.Transform.LocalPosition.X - rest.X));
            Assert.Equal(rest.Y, locked.Transform.LocalPosition.Y, 3);
        }
        Assert.True(sideways > 3f, $"the tile moved only {sideways} units");
        f.H.StepSeconds(LockHint.PopSeconds + LockHint.HoldSeconds + LockHint.FadeSeconds + 0.1);
        Assert.False(shake!.IsShaking);
        Assert.Equal(rest, locked.Transform.LocalPosition);
        Assert.False(locked.lockHint.GameObject.ActiveSelf, "the padlock stayed");
        Assert.Null(f.H.Find<StageInfoPop>());
    }

    [Fact]
    public void An_open_stage_does_not_shake_and_opens_its_info()
    {
        using var f = TestWorld.Game(seed: 3);
        var list = f.OpenMainScene(presentLevel: 2);
        f.H.Step();
        var next = Tile(list, 3);
        var before = f.H.Audio.Events.Count;
        f.TapOn(next.GameObject);
        // The stage's own pluck, and no shared click on top of it.
        var clips = f.H.Audio.Events.Skip(before).Where(e => e.Kind == Brickfall.Engine.Audio.AudioEventKind.Start).Select(e => e.Clip).ToList();
        Assert.Contains("StageButtonPush", clips);
        Assert.DoesNotContain("ButtonPush", clips);
        Assert.Null(next.GameObject.GetComponent<RefusalShake>());
        Assert.False(next.lockHint!.GameObject.ActiveSelf);
        Assert.NotNull(f.H.Find<StageInfoPop>());
    }

    [Fact]
    public void A_click_sounds_once_a_button_without_a_sound_of_its_own_gets_the_shared_one()
    {
        using var f = TestWorld.Game(seed: 3);
        var list = f.OpenMainScene(presentLevel: 2);
        f.H.Step();
        var audio = f.H.Audio;

        List<string> ClipsOfTap(GameObject go)
        {
            var before = audio.Events.Count;
            f.TapOn(go);
            return audio.Events.Skip(before).Where(e => e.Kind == Brickfall.Engine.Audio.AudioEventKind.Start).Select(e => e.Clip).ToList();
        }

        // The banner does nothing when pressed: the shared click is all one hears.
        Assert.Equal(["ButtonPush"], ClipsOfTap(list._bannerButton!));
        // A refused tap makes no click.
        Assert.DoesNotContain("ButtonPush", ClipsOfTap(Tile(list, 7).GameObject));
        // The map button plays the click itself: still only one (it leaves the screen, so it comes last).
        var map = list.Transform.Parent!.Find("MapButton")!.GameObject;
        Assert.Equal(["ButtonPush"], ClipsOfTap(map));
    }
}
