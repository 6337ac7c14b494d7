namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// The skill panel: level, experience, workers with their portraits, and the buttons that speed the
/// skill's sources up and assign a free peasant to it.
/// </summary>
public abstract class UISkillView : UIViewComponent<Skill>
{
    public const string PeasantsSheet = "Vyx/Reborn/peasants";

    public Button mainButton = null!;
    public Button assignButton = null!;
    public UILocalization titleText = null!;
    public UILocalizedText levelText = null!;
    public UILocalizedText expText = null!;
    public UILocalizedText workersText = null!;
    public UIProgress expProgress = null!;
    public Node peasantRoot = null!;
    public Node peasantLayout = null!;
    public Sprite? defaultIcon;

    private List<Image> _workerIcons = [];
    private int _currentWorkersCount;

    /// <summary>Portraits shown now.</summary>
    public int ShownPortraits => _currentWorkersCount;

    public IReadOnlyList<Image> WorkerIcons => _workerIcons;

    protected override void Awake()
    {
        _workerIcons = [.. peasantLayout.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.Node.Parent == peasantLayout)];
        mainButton.OnClick.AddListener(() => _target?.SpeedUp());
        assignButton.OnClick.AddListener(() => _target?.AssignWorker(1));
    }

    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var skill = _target!;
        levelText.SetValues(RebornKit.Plain(skill.level));
        expText.SetValues(Misc.F(skill.exp), Misc.F(skill.expRequired));
        expProgress.SetFill(RebornKit.Stepped(skill.LevelProgress));
        workersText.SetValues(RebornKit.Plain(skill.workers));
        ShowPortraits(skill.workers);
    }

    /// <summary>The row fills from its end, one random portrait per worker; its last image is never a worker's.</summary>
    private void ShowPortraits(int workers)
    {
        var count = _workerIcons.Count;
        var shown = Math.Max(0, Math.Min(count - 1, workers));
        if (shown < _currentWorkersCount)
            for (var i = 0; i < count - 1; i++) Portraits.SetDefault(_workerIcons[i], defaultIcon);
        var sheet = Resources.LoadSprites(PeasantsSheet);
        for (var k = _currentWorkersCount; k < shown; k++)
            Portraits.Set(_workerIcons[count - 2 - k], sheet.Count > 0 ? sheet[Random.Shared.Next(sheet.Count)] : null);
        _currentWorkersCount = shown;
    }
}
