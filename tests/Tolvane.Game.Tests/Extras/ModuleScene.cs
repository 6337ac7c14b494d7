namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Extras;
using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Ui;

/// <summary>The click button, the three modules (the compensator with its gift notice) and their manager, started.</summary>
internal sealed class ModuleScene
{
    public ModuleScene(ExtrasFixture fx)
    {
        var root = fx.Host.Root;
        var buttonNode = new Node("ClickButton", root);
        buttonNode.RectTransform.Place(0.5f, 0.5f, 300, 300);
        Button = buttonNode.AddComponent<UIClickButton>();
        buttonNode.AddComponent<Image>();
        buttonNode.AddComponent<Button>();
        Button.Tapped += () => Taps++;
        _host = fx.Host;
        Anvil = new Node("Anvil", root).AddComponent<AnvilModule>(m => m._key = Module.AnvilKey);
        var badge = UIRepeaterBadge.Create(root);
        Count = badge.Node.Find("Count")!.GetComponent<Text>()!;
        Indicator = badge.Node.Find("Light")!.GetComponent<Image>()!;
        Repeater = new Node("Repeater", root).AddComponent<RepeaterModule>(m => m._key = Module.RepeaterKey);
        badge.Follow(Repeater);
        Gift = new Node("Gift", root);
        Gift.SetActive(false);
        AcceptGift = new Node("Accept", Gift).AddComponent<Button>();
        Compensator = new Node("Compensator", root).AddComponent<CompensatorModule>(m =>
        {
            m._key = Module.CompensatorKey;
            m._indicator = Gift;
        });
        AcceptGift.OnClick.AddListener(Compensator.AcceptGift);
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

    private readonly HeadlessHost _host;

    /// <summary>A tap on the click button through the pointer, in one frame.</summary>
    public void Tap() => Assert.NotNull(_host.Tap("ClickButton"));

    /// <summary>The pointer goes down (or up) on the click button; handled in the next frame.</summary>
    public void Pointer(PointerAction action)
    {
        _host.Canvas.UpdateLayout();
        var bounds = Button.Node.Bounds;
        _host.Send(action, new System.Numerics.Vector2(bounds.CenterX, bounds.CenterY));
    }

    /// <summary>Taps that reached the button's listeners (real ones and the anvil's).</summary>
    public int Taps { get; private set; }
}
