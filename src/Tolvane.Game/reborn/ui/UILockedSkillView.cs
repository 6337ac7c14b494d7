namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>Covers a locked skill's tab and sells the skill for stars; it goes away once the skill is bought.</summary>
public sealed class UILockedSkillView : UIViewComponent<Skill>
{
    public Node root = null!;
    public Node unlockRoot = null!;
    public UILocalizedText unlockText = null!;
    public Button unlockButton = null!;

    /// <summary>Raised when the overlay has removed itself.</summary>
    public event Action? Removed;

    protected override void Awake() => unlockButton.OnClick.AddListener(Unlock);

    protected override void OnTargetChange()
    {
        if (_target != null) unlockText.SetValues(RebornKit.Plain(_target.starsPrice));
    }

    protected override void ClearView() { }

    protected override void UpdateView() => unlockText.SetValues(RebornKit.Plain(_target!.starsPrice));

    /// <summary>Removes the overlay when its skill is already bought.</summary>
    public void RemoveIfUnlocked()
    {
        if (_target is { locked: false }) Remove();
    }

    private void Unlock()
    {
        var skill = _target;
        if (skill == null) return;
        if (!Game.Instance.reborn.astronomy.Consume(skill.starsPrice, "lock_screen"))
        {
            EffectsManager.Instance?.PlayClickError("ui-err_no_stars");
            return;
        }
        EffectsManager.Instance?.PlayOkaySFX();
        skill.locked = false;
        skill.StateChanged?.Invoke();
        Remove();
    }

    private void Remove()
    {
        SetTarget(null);
        Node.Destroy();
        Removed?.Invoke();
    }
}
