/*
 * Checks when components get their lifecycle hooks and how node lookups behave, by building small
 * trees under a headless host's root and stepping frames by hand. Recorder components write their
 * calls into the shared _journal, which the tests compare with an exact sequence, so a changed
 * order fails just as a missing call does. Awake and OnEnable come as soon as a component is added
 * to an active node, while Start and Update wait for the next Step. Clear the journal after
 * set-up, or the set-up calls end up in the comparison.
 */
namespace Tolvane.Engine.Tests;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// The callback given to AddComponent runs before Awake, which is why the very first entry
    /// already carries its label and lands in the shared journal.
    /// </summary>
    private (Node parent, Node child, Recorder p, Recorder c) Tree()
    {
        var parent = _host.Root.AddChild(new Node("P"));
        var child = new Node("C", parent);
        var p = parent.AddComponent<Recorder>(r => { r.Journal = _journal; r.Label = "p"; });
        var c = child.AddComponent<Recorder>(r => { r.Journal = _journal; r.Label = "c"; });
        return (parent, child, p, c);
    }

    /// <summary>
    /// Hooks run parent first, except in teardown, where the child's OnDisable and OnDestroy
    /// precede the parent's. Rows whose action takes no Step, such as "deactivate parent,
    /// reactivate", show no Update. In the row that switches the child off first, c.OnEnable is
    /// absent because the child's own flag stays false when its parent comes back.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // action, journal after the tree was built and one frame ran
        { "frame", "p.Update c.Update" },
        { "deactivate parent", "p.OnDisable c.OnDisable" },
        { "deactivate parent, reactivate", "p.OnDisable c.OnDisable p.OnEnable c.OnEnable" },
        { "deactivate child", "c.OnDisable p.Update" },
        { "deactivate child, then parent, then activate parent", "c.OnDisable p.OnDisable p.OnEnable" },
        { "disable component", "c.OnDisable" },
        { "destroy parent", "c.OnDisable c.OnDestroy p.OnDisable p.OnDestroy" },
        { "quit", "p.Quit c.Quit c.OnDisable c.OnDestroy p.OnDisable p.OnDestroy" },
        { "focus lost, paused", "p.FocusFalse c.FocusFalse p.PauseTrue c.PauseTrue" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_follow_activation_changes(string action, string expected)
    {
        var (parent, child, _, c) = Tree();
        Assert.Equal("p.Awake p.OnEnable c.Awake c.OnEnable", string.Join(' ', _journal));
        _host.Step();
        // Skip(4) passes over the four entries just checked. Both Starts come before the first
        // Update: a frame starts its new components before it updates.
        Assert.Equal("p.Start c.Start p.Update c.Update", string.Join(' ', _journal.Skip(4)));
        _journal.Clear();
        switch (action)
        {
            case "frame": _host.Step(); break;
            case "deactivate parent": parent.SetActive(false); _host.Step(); break;
            case "deactivate parent, reactivate": parent.SetActive(false); parent.SetActive(true); break;
            case "deactivate child": child.SetActive(false); _host.Step(); break;
            case "deactivate child, then parent, then activate parent":
                child.SetActive(false); parent.SetActive(false); parent.SetActive(true); break;
            case "disable component": c.Enabled = false; break;
            case "destroy parent": parent.Destroy(); _host.Step(); break;
            case "quit": _host.Quit(); break;
            // The second SetFocus(false) changes nothing, so one Focus entry per component is
            // expected.
            case "focus lost, paused": _host.SetFocus(false); _host.SetFocus(false); _host.SetPause(true); break;
        }
        Assert.Equal(expected, string.Join(' ', _journal));
    }

    /// <summary>
    /// Has no Update of its own, so Steps moves through the routine alone. Count raises it before
    /// yielding, so it is 1 as soon as the routine starts.
    /// </summary>
    private sealed class Quiet : Component
    {
        public int Steps;

        public System.Collections.IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Frames_follow_changes_to_the_tree_made_between_them()
    {
        var (parent, child, _, _) = Tree();
        var quiet = child.AddComponent<Quiet>();
        _host.Step(3);
        _journal.Clear();

        // Order: a child moved before its sibling updates first.
        var late = new Node("L", _host.Root).AddComponent<Recorder>(r => { r.Journal = _journal; r.Label = "l"; });
        _host.Step();
        late.Node.SetSiblingIndex(0);
        _host.Step();
        // The first frame gives l.Start p.Update c.Update l.Update, as l was added last; after the
        // move to index 0 the second gives l.Update p.Update c.Update.
        Assert.Equal("l.Awake l.OnEnable l.Start p.Update c.Update l.Update l.Update p.Update c.Update", string.Join(' ', _journal));

        // A component with no update of its own runs the routine it is given later.
        quiet.StartRoutine(quiet.Count());
        _host.Step(2);
        Assert.Equal(3, quiet.Steps);

        // Deactivated and activated again between frames: it updates again.
        _journal.Clear();
        parent.SetActive(false);
        _host.Step();
        parent.SetActive(true);
        _host.Step();
        Assert.Equal("p.OnDisable c.OnDisable l.Update p.OnEnable c.OnEnable l.Update p.Update c.Update", string.Join(' ', _journal));
        // Its routine stopped with it.
        Assert.Equal(3, quiet.Steps);
    }

    [Fact]
    public void Inactive_node_defers_awake_until_first_activation_and_start_runs_once()
    {
        var node = new Node("N");
        node.SetActive(false);
        // Added while the node is inactive, so even Awake waits, and joining the active root does
        // not trigger it either.
        var r = node.AddComponent<Recorder>(x => { x.Journal = _journal; x.Label = "n"; });
        _host.Root.AddChild(node);
        _host.Step();
        Assert.Empty(_journal);

        node.SetActive(true);
        _host.Step();
        node.SetActive(false);
        node.SetActive(true);
        _host.Step();
        Assert.Equal("n.Awake n.OnEnable n.Start n.Update n.OnDisable n.OnEnable n.Update", string.Join(' ', _journal));
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void Moving_a_node_under_an_inactive_parent_disables_it()
    {
        var (_, child, _, _) = Tree();
        var hidden = _host.Root.AddChild(new Node("Hidden"));
        hidden.SetActive(false);
        _journal.Clear();
        // ActiveSelf is the node's own flag and stays true; ActiveInHierarchy also depends on the
        // ancestors, and its change is what brings OnDisable.
        child.SetParent(hidden);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Equal("c.OnDisable", string.Join(' ', _journal));
    }

    [Fact]
    public void Lookups_walk_in_pre_order_and_respect_inactive_nodes()
    {
        var a = _host.Root.AddChild(new Node("A"));
        var a1 = new Node("A1", a);
        var b = _host.Root.AddChild(new Node("B"));
        // A2 is created after B, so creation order (a, a1, b, a2) differs from pre-order (a, a1,
        // a2, b) and the checks can tell them apart.
        var a2 = new Node("A2", a);
        foreach (var (n, label) in new[] { (a, "a"), (a1, "a1"), (b, "b"), (a2, "a2") })
            n.AddComponent<Recorder>(r => r.Label = label);
        a1.SetActive(false);

        Assert.Equal(["a", "a1", "a2", "b"], _host.Root.GetComponentsInChildren<Recorder>(true).Select(r => r.Label));
        Assert.Equal(["a", "a2", "b"], _host.Root.GetComponentsInChildren<Recorder>().Select(r => r.Label));
        Assert.Equal("a", Scene.FindComponent<Recorder>()!.Label);
        Assert.Same(a2, _host.Root.Find("A/A2"));
        // Find follows a path of child names, so B, a sibling of A, is not found under it.
        // FindDeep takes a bare name and reaches A1 although it is inactive.
        Assert.Null(_host.Root.Find("A/B"));
        Assert.Same(a1, _host.Root.FindDeep("A1"));
        Assert.Equal("A/A2", a2.Path);
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        var a = _host.Root.AddChild(new Node("A"));
        var b = new Node("B", a);
        Assert.Throws<InvalidOperationException>(() => b.AddChild(a));
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_throwing_component_is_reported_and_the_frame_goes_on_unless_nobody_listens()
    {
        var (_, _, _, _) = Tree();
        _host.Root.AddChild(new Node("Bad")).AddComponent<Faulty>();
        // Added after the faulty node, so its Update comes later in the frame and shows that the
        // frame went on.
        _host.Root.AddChild(new Node("After")).AddComponent<Recorder>(r => { r.Journal = _journal; r.Label = "z"; });
        var caught = new List<string>();
        try
        {
            Scene.ExceptionHandler = e => caught.Add(e.Message);
            _host.Step();
            Assert.Equal(["broken"], caught);
            Assert.Contains("z.Update", _journal);
        }
        finally
        {
            // The handler is static and would outlive the test. Clearing it also sets up the last
            // check, where the same exception comes out of Step.
            Scene.ExceptionHandler = null;
        }
        Assert.Throws<InvalidOperationException>(() => _host.Step());
    }
}
