namespace Tolvane.Engine;

/// <summary>
/// Settings for a whole subtree: opacity multiplied into every graphic below, whether its selectables
/// take input, and whether its graphics catch the pointer at all (if not, the pointer passes through).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;

    /// <summary>Opacity of the subtree; a change repaints the subtree's area (a fade repaints no more than what fades).</summary>
    public float Alpha { get => _alpha; set { if (_alpha != value) { _alpha = value; Scene.MarkDirty(Node); } } }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True unless an enabled group on the node or above it is not interactable.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }
}
