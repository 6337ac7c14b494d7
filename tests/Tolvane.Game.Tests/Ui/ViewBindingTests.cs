/*
 * Pins down how UIViewComponent follows its target: it listens to StateChanged while bound,
 * redraws on a change while active, and lets go when rebound, unbound or destroyed. The tests bind
 * a View that counts its callbacks to a Model that raises the change; a null StateChanged on the
 * model proves that no listener is left.
 */
namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class ViewBindingTests
{
    private sealed class Model : IViewTarget
    {
        public Action? StateChanged { get; set; }
        public int Value;

        public void Change(int v)
        {
            // Set before the callback, because UpdateView reads it during the call.
            Value = v;
            StateChanged?.Invoke();
        }
    }

    private sealed class View : UIViewComponent<Model>
    {
        public int Drawn = -1;
        public int Redraws;
        public int TargetChanges;
        public int Clears;

        protected override void UpdateView()
        {
            Redraws++;
            // Relies on a target being set: unbinding goes to ClearView instead.
            Drawn = _target!.Value;
        }

        protected override void ClearView() => Clears++;

        protected override void OnTargetChange() => TargetChanges++;
    }

    /// <summary>
    /// The caller owns the fixture and disposes it through its own using variable, as a
    /// deconstructed one cannot be declared that way.
    /// </summary>
    private static (UiFixture, Node, View) NewView()
    {
        var fx = new UiFixture();
        var node = new Node("View", fx.Host.Root);
        return (fx, node, node.AddComponent<View>());
    }

    [Fact]
    public void Rebinding_moves_the_subscription()
    {
        var (fx, _, view) = NewView();
        using var _fx = fx;
        Model x = new(), y = new();
        view.SetTarget(x);
        view.SetTarget(y);
        x.Change(1);
        // The 0 is y's starting value, drawn on binding. A 1 would mean that x still reaches the
        // view.
        Assert.Equal(0, view.Drawn);
        y.Change(2);
        Assert.Equal(2, view.Drawn);
        Assert.Equal(2, view.TargetChanges);
        Assert.Null(x.StateChanged);
    }

    [Fact]
    public void Binding_the_same_object_again_keeps_one_subscription()
    {
        var (fx, _, view) = NewView();
        using var _fx = fx;
        var x = new Model();
        view.SetTarget(x);
        view.SetTarget(x);
        // Taken after both bindings, which may redraw by themselves; a doubled subscription would
        // then add 2 instead of 1.
        var before = view.Redraws;
        x.Change(3);
        Assert.Equal(before + 1, view.Redraws);
        Assert.Equal(1, view.TargetChanges);
    }

    [Fact]
    public void Hidden_view_skips_changes_and_catches_up_when_shown()
    {
        var (fx, node, view) = NewView();
        using var _fx = fx;
        var x = new Model();
        view.SetTarget(x);
        node.SetActive(false);
        var before = view.Redraws;
        x.Change(4);
        Assert.Equal(before, view.Redraws);
        node.SetActive(true);
        Assert.Equal(4, view.Drawn);
    }

    [Fact]
    public void Unbinding_clears_and_destroying_unsubscribes()
    {
        var (fx, node, view) = NewView();
        using var _fx = fx;
        var x = new Model();
        view.SetTarget(x);
        view.SetTarget(null);
        Assert.Equal(1, view.Clears);
        Assert.Null(x.StateChanged);

        // Bound again so that destroying the node has a subscription to remove.
        view.SetTarget(x);
        node.Destroy();
        Assert.Null(x.StateChanged);
    }
}
