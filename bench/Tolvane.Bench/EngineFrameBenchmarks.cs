using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tolvane.Engine;

namespace Benchmarks;
/// <summary>
/// One headless frame of a screen of 500 widgets (a scroll view of 100 rows, each a panel with an icon,
/// two texts and a button, plus a tab bar): pointer input, update, layout and the draw list.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private Text _counter = null!;
    private int _ticks;
    private float _pointerY;

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        _host = new HeadlessHost();
        var root = new Node("Screen", _host.Root);
        root.AddComponent<VerticalLayoutGroup>(g => { g.Padding = Padding.All(16); g.Spacing = 8; });
        _counter = Widgets.Label(root, "Gold", "0", 48);
        _counter.Node.Sized(80);
        var list = Widgets.ScrollView(root, "List", out var content, spacing: 6);
        list.Node.AddComponent<LayoutElement>(e => e.FlexibleHeight = 1);
        for (var i = 0; i < 100; i++)
        {
            var row = Widgets.Image(content, "Row" + i, Color.FromHex(0x2F3D59), 12).Node.Sized(110);
            row.AddComponent<HorizontalLayoutGroup>(g => { g.Padding = Padding.All(8); g.Spacing = 8; });
            Widgets.Image(row, "Icon", Color.White).Node.Sized(90, 90);
            Widgets.Label(row, "Name", $"Producer {i} <color=#F2C14E>x{i * 3}</color>", 30).Node.AddComponent<LayoutElement>(e => e.FlexibleWidth = 1);
            Widgets.Button(row, "Buy", "Buy", fontSize: 28).Node.Sized(90, 140);
        }
        var tabs = new Node("Tabs", root).Sized(100);
        tabs.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = 4);
        for (var i = 0; i < 6; i++) Widgets.Button(tabs, "Tab" + i, "T" + i);
        _host.Step();
    }

    /// <summary>The usual busy frame: the pointer moves, a readout changes (so layout and drawing run).</summary>
    [Benchmark]
    public int FrameWithChange()
    {
        _pointerY = (_pointerY + 7) % 1000;
        _host.Send(PointerAction.Move, new Vector2(300, _pointerY));
        _counter.Content = (++_ticks).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _host.Step();
        return _host.Renderer.Calls.Count;
    }

    /// <summary>A frame in which nothing changed: no layout and no drawing.</summary>
    [Benchmark]
    public int IdleFrame()
    {
        _host.Step();
        return _host.Renderer.Calls.Count;
    }
}
