namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// A view bound to one model object: it redraws whenever the object announces a change while the view
/// is visible, and catches up when it becomes visible again. Subclasses that override
/// <see cref="OnEnable"/> or <see cref="OnDestroy"/> call the base version.
/// </summary>
public abstract class UIViewComponent<T> : Component where T : class, IViewTarget
{
    protected T? _target;
    private Action? _redraw;

    public T? Target => _target;

    /// <summary>Binds the view to <paramref name="target"/> (or to nothing) and draws it.</summary>
    public void SetTarget(T? target)
    {
        var previous = _target;
        if (previous != null) previous.StateChanged -= Redraw;
        _target = target;
        if (!ReferenceEquals(target, previous)) OnTargetChange();
        if (_target == null)
        {
            ClearView();
            return;
        }
        UpdateViewWrapper();
        _target.StateChanged += Redraw;
    }

    /// <summary>Redraws everything from the bound object.</summary>
    protected abstract void UpdateView();

    /// <summary>Shows the unbound state.</summary>
    protected abstract void ClearView();

    /// <summary>One-time work when a different object is bound.</summary>
    protected abstract void OnTargetChange();

    private Action Redraw => _redraw ??= UpdateViewWrapper;

    /// <summary>Redraws only while visible; changes announced while hidden are caught up in <see cref="OnEnable"/>.</summary>
    private void UpdateViewWrapper()
    {
        if (IsActiveAndEnabled) UpdateView();
    }

    protected override void OnEnable()
    {
        if (_target != null) UpdateView();
    }

    protected override void OnDestroy()
    {
        if (_target != null) _target.StateChanged -= Redraw;
    }
}
