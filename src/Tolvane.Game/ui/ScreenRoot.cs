namespace Tolvane.Game.Ui;
/// <summary>The top node of the screen a node belongs to: it stays active whichever tab is shown.</summary>
public static class ScreenRoot
{
    public static Node Of(Node node)
    {
        var root = node;
        while (root.Parent != null && root.Parent != Scene.Active?.Root) root = root.Parent;
        return root;
    }

    /// <summary>The always-running component of type T on the screen's root, added the first time it is asked for.</summary>
    public static T Ensure<T>(Node node) where T : Component, new()
    {
        var root = Of(node);
        return root.GetComponent<T>() ?? root.AddComponent<T>();
    }
}
