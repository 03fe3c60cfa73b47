/*
 * Checks the flight that carries newly won stars into the star-chest gauge on the main screen.
 * MainScreen writes the static GetStarManager fields, builds the canvas objects and steps one
 * frame, so a test sees the flight after it has had its first chance to read them. With new stars
 * and a gauge, the flight takes the pending stars over, feeds the gauge and destroys itself;
 * without a gauge it stays and leaves them pending.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Popups;

/// <summary>The star-chest gauge's stand-in: counts the stars that arrive.</summary>
public sealed class TestGauge : Component, IStarChestGauge
{
    public int Stars;
    public void GetStar() => Stars++;
}

public class ClearStarAnimationTests
{
    private static (PopupWorld World, ClearStarAnimation Flight, TestGauge? Gauge) MainScreen(bool clear, int before, int after, bool gauge = true)
    {
        var world = new PopupWorld(scene: "MainScene");
        // These fields are static and outlive a test, so all three are written on each call, and
        // before the flight is built and stepped.
        GetStarManager.isStageClear = clear;
        GetStarManager.BeforeStar = before;
        GetStarManager.GetStar = after;
        var canvas = world.Manager.Transform.Parent!;
        TestGauge? g = null;
        var flight = world.Game.Host.Build(() =>
        {
            if (gauge)
            {
                var go = GameObject.CreateUi("StarChestGauge", canvas, 100, 40);
                go.Transform.LocalPosition = new System.Numerics.Vector3(-250, 560, 0);
                g = world.Game.Host.Scenes.ActiveScene.Set(go.AddComponent<TestGauge>());
                // The same component is registered under the interface too, so a lookup by
                // IStarChestGauge finds this counter.
                world.Game.Host.Scenes.ActiveScene.Set<IStarChestGauge>(g);
            }
            return ClearStarAnimationBuilder.Build(canvas);
        });
        world.Game.Step();
        return (world, flight, g);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_stars_won_fly_into_the_gauge_and_the_flight_removes_itself(int won)
    {
        var (world, flight, gauge) = MainScreen(true, 10, 10 + won);
        Assert.False(GetStarManager.isStageClear);
        Assert.Equal(0, GetStarManager.GetStar);

        // For 10 stars before and 12 after, two are due: none has landed at 0.6 s, both have by
        // 2.1 s.
        world.Game.StepSeconds(0.6);
        Assert.Equal(0, gauge!.Stars);
        world.Game.StepSeconds(1.5);
        Assert.Equal(won, gauge.Stars);
        Assert.False(flight.IsAlive());
    }

    [Theory]
    [InlineData(false, 0, 0, true)]
    [InlineData(true, 5, 5, true)]
    public void Without_new_stars_the_flight_removes_itself_at_once(bool clear, int before, int after, bool gauge)
    {
        var (_, flight, _) = MainScreen(clear, before, after, gauge);
        Assert.False(flight.IsAlive());
    }

    [Fact]
    public void Without_a_gauge_the_flight_waits_and_keeps_the_pending_stars()
    {
        var (world, flight, _) = MainScreen(true, 1, 3, gauge: false);
        world.Game.StepSeconds(1);
        Assert.True(flight.IsAlive());
        // The flag is the sign that nothing was consumed; a flight that takes the stars clears it,
        // as the first test shows.
        Assert.True(GetStarManager.isStageClear);
    }
}
