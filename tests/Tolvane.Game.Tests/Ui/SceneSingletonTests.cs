/*
 * Checks what SceneSingleton's Instance returns: a placed component even if inactive, otherwise a
 * new one on a node named after the type, and null once the instance was destroyed or the game
 * quit. GameRun.Start lifts that block, and as each fixture calls it, the tests do not affect each
 * other.
 */
namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Session;

public class SceneSingletonTests
{
    public sealed class Manager : SceneSingleton<Manager>
    {
        /// <summary>
        /// The default marks a manager that was created, not placed and configured.
        /// </summary>
        public string Setting = "bare";
    }

    [Fact]
    public void Creates_one_named_manager_when_none_is_placed()
    {
        using var fx = new UiFixture();
        var first = Manager.Instance;
        Assert.NotNull(first);
        Assert.Equal("Manager", first.Node.Name);
        Assert.Same(first, Manager.Instance);
        Assert.Single(Scene.FindComponents<Manager>(includeInactive: true));
    }

    [Fact]
    public void Finds_the_placed_manager_even_when_inactive()
    {
        using var fx = new UiFixture();
        var node = new Node("Placed", fx.Host.Root);
        node.AddComponent<Manager>(m => m.Setting = "placed");
        node.SetActive(false);
        Assert.Equal("placed", Manager.Instance!.Setting);
    }

    [Fact]
    public void Nothing_is_created_after_the_instance_was_destroyed_or_on_quit()
    {
        using var fx = new UiFixture();
        Manager.Instance!.Node.Destroy();
        Assert.Null(Manager.Instance);

        // A new run makes creation possible again, so the null after Quit comes from quitting and
        // not from the earlier destruction.
        GameRun.Start();
        Assert.NotNull(Manager.Instance);
        fx.Host.Quit();
        Assert.Null(Manager.Instance);
    }
}
