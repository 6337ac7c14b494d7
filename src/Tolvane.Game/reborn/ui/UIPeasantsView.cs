namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// The peasant population: count, room and employed, the growth bar (red once the houses are full),
/// and a row of portraits that gains one at each population threshold.
/// </summary>
public sealed class UIPeasantsView : UIViewComponent<PeasantsProducer>
{
    /// <summary>Population at which each further portrait appears.</summary>
    public static readonly int[] Thresholds = [0, 1, 10, 20, 30, 40, 50, 100, 200, 500, 1000];

    public static readonly Color Full = Color.FromBytes(214, 60, 52);

    public Node root = null!;
    public UILocalization titleText = null!;
    public UILocalizedText valueText = null!;
    public Image gainIcon = null!;
    public UIProgress progress = null!;
    public UIPerkProgressView? foodPerk, goldPerk, armyPerk;
    public Node peasantRoot = null!;
    public Node peasantLayout = null!;
    public Sprite? defaultIcon;
    public float gainWobbleSpeed = 2;

    private List<Image> _peasantIcons = [];
    private int _currentWorkersCount;
    private UIScaledIcon? _gainScale;

    public int ShownPortraits => _currentWorkersCount;

    /// <summary>Portraits earned by a population: the number of thresholds it has reached, less the first.</summary>
    public static int PortraitsFor(int peasants)
    {
        var n = 0;
        for (var i = 0; i < Thresholds.Length; i++)
            if (peasants >= Thresholds[i]) n = i;
        return n;
    }

    protected override void Awake()
    {
        _peasantIcons = [.. peasantLayout.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.Node.Parent == peasantLayout)];
        _gainScale = gainIcon.Node.GetComponent<UIScaledIcon>();
    }

    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var producer = _target!;
        var growing = producer.Peasants < producer.capacity || producer.Progress < 1;
        valueText.SetValues(RebornKit.Plain(producer.Peasants), RebornKit.Plain(producer.capacity), RebornKit.Plain(producer.employeed),
            RebornKit.Plain(producer.unemployeed));
        if (valueText.Label != null) valueText.Label.Color = growing ? Color.White : Full;
        progress.SetFill(RebornKit.Stepped(producer.Progress));
        progress.foreground.Color = growing ? UI.OkColor.Value : Full;
        ShowPortraits(producer.Peasants);
    }

    protected override void Update()
    {
        if (_target == null || _gainScale == null) return;
        _gainScale.SetScale(_target.Peasants < _target.capacity ? UIScaledIcon.Pulse(gainWobbleSpeed, 0.25f) : 1);
    }

    private void ShowPortraits(int peasants)
    {
        var count = _peasantIcons.Count;
        var shown = Math.Min(count, PortraitsFor(peasants));
        if (shown < _currentWorkersCount)
            foreach (var seat in _peasantIcons) Portraits.SetDefault(seat, defaultIcon);
        var faces = ResourcesManager.peasants;
        for (var k = _currentWorkersCount; k < shown; k++)
        {
            var position = 2 * Random.Shared.Next(8) + 1;
            Portraits.Set(_peasantIcons[count - 1 - k], position < faces.Length ? faces[position] : null);
        }
        _currentWorkersCount = shown;
    }
}
