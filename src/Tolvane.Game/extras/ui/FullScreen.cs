namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Ui;

/// <summary>The frame of the extras' full-screen panels: a host over the whole of its parent and the screen it shows.</summary>
public static class FullScreen
{
    /// <summary>A node <paramref name="name"/> stretched over the whole of <paramref name="parent"/>.</summary>
    public static Node Host(Node parent, string name)
    {
        var host = new Node(name, parent);
        host.RectTransform.Stretch();
        return host;
    }

    /// <summary>The screen that <paramref name="host"/> shows and hides, behind a cover that takes every tap so nothing beneath reacts.</summary>
    public static Node Screen(Node host, Color cover)
    {
        var screen = new Node("Screen", host);
        screen.RectTransform.Stretch();
        var back = ViewKit.Panel(screen, "Cover", cover, 0);
        back.RaycastTarget = true;
        back.Node.RectTransform.Stretch();
        return screen;
    }
}
