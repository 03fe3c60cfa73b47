/*
 * Checks how scenes keep the objects their builders register and how these are looked up again. A
 * test registers a builder under a name, and LoadScene runs it; the builder may then call Set on
 * the scene it is given. Lookups go through Singleton's GetInstance, through a scene, or through
 * Scenes, which asks the active scene before the persistent one. Get answers null for something
 * absent, while Require throws.
 */
namespace Brickfall.Engine.Tests;

public class SceneRegistryTests
{
    private sealed class Board : Singleton<Board> { }

    [Fact]
    public void The_front_door_returns_the_component_the_builder_registered()
    {
        var h = new HeadlessHost();
        // Filled in by the builder, so it has a value only after LoadScene has run.
        Board registered = null!;
        h.Host.Scenes.Register("Play", scene =>
        {
            // A stray copy earlier in drawing order would win a search; the registered one is the scene's.
            GameObject.Create("stray").AddComponent<Board>();
            registered = scene.Set(GameObject.Create("board").AddComponent<Board>());
        });
        h.LoadScene("Play");
        // Both ways in must lead to the registered board, though the stray one was created first
        // and is just as alive.
        Assert.Same(registered, Board.GetInstance);
        Assert.Same(registered, h.Host.Scenes.ActiveScene.Require<Board>());
    }

    [Fact]
    public void A_collaborator_the_builder_did_not_register_is_a_loud_fault()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("Empty", _ => { });
        h.LoadScene("Empty");
        var fault = Assert.Throws<InvalidOperationException>(() => h.Host.Scenes.ActiveScene.Require<Board>());
        // The message must name both the type asked for and the scene, so that a failed lookup can
        // be traced from its text alone.
        Assert.Contains("Board", fault.Message);
        Assert.Contains("Empty", fault.Message);
    }

    [Fact]
    public void An_absent_component_is_found_once_it_appears()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("Empty", _ => { });
        h.LoadScene("Empty");
        Assert.Null(Board.GetInstance);
        // Asking a second time makes sure that a repeated miss does not keep the late component
        // from being found.
        Assert.Null(Board.GetInstance);
        var late = GameObject.Create("late").AddComponent<Board>();
        Assert.Same(late, Board.GetInstance);
    }

    private interface IScore { int Value { get; } }

    private sealed class Score(int value) : IScore { public int Value => value; }

    [Fact]
    public void Registrations_are_found_in_the_active_scene_first_then_among_kept_objects_and_go_with_their_scene()
    {
        var h = new HeadlessHost();
        // The two scores differ in value only to show which registration answered: 1 is the
        // persistent one, 2 the one from Play.
        h.Host.Scenes.Persistent.Set<IScore>(new Score(1));
        h.Host.Scenes.Register("Play", scene => scene.Set<IScore>(new Score(2)));
        h.Host.Scenes.Register("Menu", _ => { });
        h.LoadScene("Play");
        Assert.Equal(2, h.Host.Scenes.Require<IScore>().Value);
        h.LoadScene("Menu");
        // Menu registers no score, so the lookup falls through to the persistent one. A 2 here
        // would mean that Play's registration had outlived its scene.
        Assert.Equal(1, h.Host.Scenes.Require<IScore>().Value);
        Assert.Null(h.Host.Scenes.Get<Board>());
    }

    [Fact]
    public void A_missing_registration_or_service_names_what_is_missing()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("Menu", _ => { });
        h.LoadScene("Menu");
        // This host has no persistent score either, so both places come up empty before the
        // exception is thrown.
        var scene = Assert.Throws<InvalidOperationException>(() => h.Host.Scenes.Require<IScore>());
        Assert.Contains("IScore", scene.Message);
        Assert.Contains("Menu", scene.Message);
        var service = Assert.Throws<InvalidOperationException>(() => h.Host.Services.Require<IScore>());
        Assert.Contains("IScore", service.Message);
    }

    [Fact]
    public void A_scene_that_was_left_lets_go_of_what_it_registered()
    {
        var h = new HeadlessHost();
        Scene play = null!;
        // The assignment inside the lambda keeps a reference to the scene, so that it can still be
        // questioned after it has been left.
        h.Host.Scenes.Register("Play", scene => (play = scene).Set<IScore>(new Score(2)));
        h.Host.Scenes.Register("Menu", _ => { });
        h.LoadScene("Play");
        h.LoadScene("Menu");
        // Whatever still holds the old scene (a late listener) would otherwise keep its whole cast alive.
        Assert.Null(play.Get<IScore>());
    }
}
