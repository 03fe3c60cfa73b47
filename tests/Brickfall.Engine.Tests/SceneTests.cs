/*
 * Checks scene changes and how Singleton's GetInstance follows them. HostWithScenes registers two
 * scenes, A and B, whose builders each make a board marked with the scene's name, so a test can
 * tell from SceneName which scene's board it got. Loading through the host's helper has taken
 * effect by the time it returns, whereas a load asked of Scenes directly needs a step afterwards.
 */
using Brickfall.Engine;

namespace Brickfall.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// Left unsealed because BigBoard derives from it, to test that a lookup for Board also accepts
    /// a derived type.
    /// </summary>
    private class Board : Singleton<Board> { public string SceneName = ""; }
    private sealed class BigBoard : Board;
    private sealed class Other : Component;

    /// <summary>
    /// Registers the scenes but loads none. The builders never call Set on their scene, so
    /// GetInstance has to find the board without a registration.
    /// </summary>
    private static HeadlessHost HostWithScenes()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("A", s => GameObject.Create("boardA").AddComponent<Board>().SceneName = "A");
        h.Host.Scenes.Register("B", s => GameObject.Create("boardB").AddComponent<Board>().SceneName = "B");
        return h;
    }

    [Fact]
    public void Singleton_refreshes_after_a_scene_change_and_is_null_without_one()
    {
        var h = HostWithScenes();
        Assert.Null(Board.GetInstance);
        h.LoadScene("A");
        var a = Board.GetInstance!;
        Assert.Equal("A", a.SceneName);
        Assert.Same(a, Board.GetInstance);
        h.LoadScene("B");
        // The old board was handed out by GetInstance twice before the change, so the next line
        // also shows that a remembered instance is dropped once it is dead.
        Assert.False(a.IsAlive());
        Assert.Equal("B", Board.GetInstance!.SceneName);
    }

    [Fact]
    public void A_missing_singleton_is_found_once_one_is_added_or_switched_on()
    {
        var h = HostWithScenes();
        h.Host.Scenes.Register("Empty", s => GameObject.Create("nothing"));
        h.LoadScene("Empty");
        Assert.Null(Board.GetInstance);
        Assert.Null(Board.GetInstance);

        var added = GameObject.Create("late").AddComponent<Board>();
        Assert.Same(added, Board.GetInstance);

        h.Host.Destroy(added.GameObject);
        // The step lets the destroy take effect before the lookup is tried again.
        h.Step();
        Assert.Null(Board.GetInstance);
        var hidden = GameObject.Create("hidden");
        // Switched off before the component is added, so the board starts out hidden and first
        // becomes findable when its object is switched on.
        hidden.SetActive(false);
        var later = hidden.AddComponent<Board>();
        Assert.Null(Board.GetInstance);
        hidden.SetActive(true);
        Assert.Same(later, Board.GetInstance);
    }

    [Fact]
    public void A_missing_singleton_stays_missing_while_other_objects_come_and_go_and_is_found_as_a_derived_type()
    {
        var h = HostWithScenes();
        h.Host.Scenes.Register("Empty", s => GameObject.Create("nothing"));
        h.LoadScene("Empty");
        Assert.Null(Board.GetInstance);
        for (var i = 0; i < 3; i++)
        {
            var other = GameObject.Create("other").AddComponent<Other>();
            // Asked in each round, between adding and destroying an unrelated component, so that a
            // change among the objects is never taken for the arrival of a board.
            Assert.Null(Board.GetInstance);
            h.Host.Destroy(other.GameObject);
            h.Step();
        }
        var big = GameObject.Create("big").AddComponent<BigBoard>();
        Assert.Same(big, Board.GetInstance);
    }

    [Fact]
    public void LoadScene_happens_at_the_end_of_the_frame_and_keeps_DontDestroyOnLoad()
    {
        var h = HostWithScenes();
        h.LoadScene("A");
        var keeper = GameObject.Create("keeper");
        h.Host.Scenes.DontDestroyOnLoad(keeper);
        h.Host.Scenes.LoadScene("B");
        // The request alone changes nothing: A stays active until the step has run.
        Assert.Equal("A", h.Host.Scenes.ActiveScene.Name);
        h.Step();
        Assert.Equal("B", h.Host.Scenes.ActiveScene.Name);
        Assert.True(keeper.IsAlive());
    }

    [Fact]
    public void Background_load_is_held_until_activation_is_allowed()
    {
        var h = HostWithScenes();
        h.LoadScene("A");
        var load = h.Host.Scenes.LoadSceneAsync("B");
        h.Step(5);
        // The load was never told to activate, so it waits at 0.9 however many frames pass.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("A", Board.GetInstance!.SceneName); // the held-back scene neither runs nor is found
        load.AllowSceneActivation = true;
        // A single frame after permission is given is enough to finish the load and swap the
        // scenes.
        h.Step();
        Assert.True(load.IsDone);
        Assert.Equal("B", Board.GetInstance!.SceneName);
    }
}
