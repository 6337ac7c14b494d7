using System.Collections;

namespace Tolvane.Game.Ui;
/// <summary>Shows short coloured notices that fade by themselves; notices are pooled and reused.</summary>
public sealed class UIPopupWidget : Component
{
    public const string TemplatePath = "Prefabs/UI/UIPopupItem";

    private readonly List<UIPopupItem> _items = [];
    // A container over the whole screen, and one inside the content area.
    private Node globalRoot = null!;
    private Node contentRoot = null!;

    public IReadOnlyList<UIPopupItem> Items => _items;

    /// <summary>The widget on <paramref name="node"/>, showing notices in <paramref name="global"/> or <paramref name="content"/>.</summary>
    public static UIPopupWidget Create(Node node, Node global, Node content) =>
        node.AddComponent<UIPopupWidget>(p => (p.globalRoot, p.contentRoot) = (global, content));

    /// <summary>Adds a notice; it appears one or more frames later.</summary>
    public void AddPopup(string text, Color textColor, Color backColor, float duration, bool global)
    {
        if (IsActiveAndEnabled) StartRoutine(Add(text, textColor, backColor, duration, global));
    }

    private IEnumerator Add(string text, Color textColor, Color backColor, float duration, bool global)
    {
        UIPopupItem? item = null;
        foreach (var pooled in _items.ToArray())
        {
            yield return null;
            if (pooled.Node.ActiveSelf) continue;
            item = pooled;
            break;
        }
        if (item == null)
        {
            item = UIPopupItem.Template.Create(global ? globalRoot : contentRoot);
            if (item == null) yield break;
            _items.Add(item);
            yield return null;
        }
        item.Init(text, textColor, backColor, duration);
        item.Node.SetSiblingIndex(0);
    }
}
