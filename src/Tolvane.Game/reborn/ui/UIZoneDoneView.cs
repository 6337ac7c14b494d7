namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>The conquered lands: how many zones are taken, their pictures lit, and the lasting bonus they give.</summary>
public sealed class UIZoneDoneView : UIViewComponent<Colonization>
{
    private static readonly Color Untaken = new(1, 1, 1, 0.25f);

    public Text countText = null!;
    public Image[] zoneIcons = [];
    public UILocalizedText bonusText = null!;
    public UILocalizedText starsText = null!;

    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var colonization = _target!;
        countText.Content = $"{colonization.zonesDone} / {colonization.zones.Length}";
        for (var i = 0; i < zoneIcons.Length; i++) zoneIcons[i].Color = i < colonization.zonesDone ? Color.White : Untaken;
        bonusText.SetValues(RebornKit.Colored(UI.OkColor, "+" + Percent(colonization.DropMultiplier - 1)));
        var stars = colonization.zones.Take(colonization.zonesDone).Sum(z => z.Stars);
        starsText.SetValues(RebornKit.Plain(stars));
    }

    /// <summary>A share as a whole percentage: 0.25 is "25%".</summary>
    public static string Percent(double share) => RebornKit.Plain(Math.Round(share * 100)) + "%";
}
