namespace Tolvane.Game.Tests.Extras;

/// <summary>The click button, the three modules (the compensator with its gift notice) and their manager, started.</summary>
internal sealed class ModuleScene
{
    public ModuleScene(ExtrasFixture fx)
    {
        var root = fx.Host.Root;
        Button = new Node("ClickButton", root).AddComponent<UIClickButton>();
        Button.Tapped += () => Taps++;
        Anvil = new Node("Anvil", root).AddComponent<AnvilModule>(m => m._key = Module.AnvilKey);
        Count = new Node("Count", root).AddComponent<Text>();
        Indicator = new Node("Blink", root).AddComponent<Image>();
        Repeater = new Node("Repeater", root).AddComponent<RepeaterModule>(m =>
        {
            m._key = Module.RepeaterKey;
            m._amountText = Count;
            m._indicatorImage = Indicator;
        });
        Gift = new Node("Gift", root);
        Gift.SetActive(false);
        AcceptGift = new Node("Accept", Gift).AddComponent<Button>();
        Compensator = new Node("Compensator", root).AddComponent<CompensatorModule>(m =>
        {
            m._key = Module.CompensatorKey;
            m._indicator = Gift;
            m._acceptGiftButton = AcceptGift;
        });
        Manager = new Node("Modules", root).AddComponent<ModuleManager>();
        fx.Host.Step();
    }

    public UIClickButton Button { get; }
    public AnvilModule Anvil { get; }
    public RepeaterModule Repeater { get; }
    public CompensatorModule Compensator { get; }
    public ModuleManager Manager { get; }
    public Text Count { get; }
    public Image Indicator { get; }
    public Button AcceptGift { get; }
    public Node Gift { get; }

    /// <summary>Taps that reached the button's listeners (real ones and the anvil's).</summary>
    public int Taps { get; private set; }
}
