namespace Tolvane.Game;

/// <summary>
/// The main screen: the shared colours, the currency readouts that the model writes to, the dialog,
/// the tabs and the producer groups. Created by the scene builder with its references set; a bare
/// one (no screen, as in model tests) keeps detached labels so that writes to it do no harm.
/// </summary>
public sealed partial class UI : SceneSingleton<UI>
{
    public static readonly Colorp GoldColor = new("yellow");
    public static readonly Colorp MatColor = new("#58CDFF");
    public static readonly Colorp TickColor = new("#00FFC3");
    public static readonly Colorp OkColor = new("#6DAA2C");
    public static readonly Colorp MultColor = new("#BFFF00");
    public static readonly Colorp ProducerColor = new("orange");
    public static readonly Colorp GemColor = new("cyan");
    public static readonly Colorp TrophyColor = new("white");

    public UIMessageBox MessageBox = null!;

    public UILocalizedText GoldText = null!;
    public UILocalizedText GoldIncomeText = null!;
    public UILocalizedText MatText = null!;
    public UILocalizedText GemsText = null!;
    public UILocalizedText AchievementsText = null!;
    public UILocalizedText TickDurationText = null!;
    public UILocalizedText StarsText = null!;
    public UILocalizedText GoldPerClickText = null!;
    public UILocalizedText PeasantsText = null!;

    /// <summary>Pickaxe position: up (true) or down; each click swings it.</summary>
    public bool PickaxeUp = true;

    /// <summary>Sets <c>PeasantsText</c> to "unemployed / total".</summary>
    public void SetPeasantsText(int unemployeed, int total) =>
        PeasantsText.SetValues($"{unemployeed} / {total}");

    /// <summary>Swings the pickaxe between its two angles.</summary>
    public void AnimatePickaxe()
    {
        PickaxeUp = !PickaxeUp;
    }

    protected override void Awake()
    {
        var spare = new Node("DetachedReadouts");
        MessageBox ??= spare.AddComponent<UIMessageBox>();
        GoldText ??= Readout(spare);
        GoldIncomeText ??= Readout(spare);
        MatText ??= Readout(spare);
        GemsText ??= Readout(spare);
        AchievementsText ??= Readout(spare);
        TickDurationText ??= Readout(spare);
        StarsText ??= Readout(spare);
        GoldPerClickText ??= Readout(spare);
        PeasantsText ??= Readout(spare);
    }

    private static UILocalizedText Readout(Node parent)
    {
        var node = new Node("Readout", parent);
        node.AddComponent<Text>();
        return node.AddComponent<UILocalizedText>();
    }
}
