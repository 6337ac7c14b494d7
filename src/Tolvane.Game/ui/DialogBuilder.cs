namespace Tolvane.Game.Ui;
/// <summary>The floating layers over the screen: the containers of the notices, the flying icons and the tooltip.</summary>
public static class DialogBuilder
{
    /// <summary>A layer over its parent that lets the pointer through to what lies below.</summary>
    public static Node Layer(Node parent, string name)
    {
        var layer = new Node(name, parent);
        layer.RectTransform.Stretch();
        layer.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return layer;
    }

    /// <summary>A container of notices stacked from the top of <paramref name="parent"/>, newest first.</summary>
    public static Node NoticeStack(Node parent, string name, float top)
    {
        var stack = Layer(parent, name);
        stack.RectTransform.Band(0, 400, top, 40, 40);
        var column = ViewKit.Column(stack, 10);
        column.ChildAlignment = Alignment.UpperCenter;
        return stack;
    }
}
