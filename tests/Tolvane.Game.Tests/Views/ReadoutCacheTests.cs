/*
 * Tells a rebuilt text from a kept one by object identity: the tests hold the string first shown
 * and compare references after further updates. One drives a whole price row through gold changes
 * and a notation flip, the other a bare readout through repeated, overwritten and changed values.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>Readouts skip rebuilding a text that would come out the same, and never show a stale one.</summary>
public class ReadoutCacheTests
{
    [Fact]
    public void A_price_row_keeps_its_label_while_gold_flows_and_rewrites_it_for_a_new_number_format()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        var producer = game.Producers.First(p => p.GoldPrice >= 1e4);
        var view = UIProducerView.Create(scene.Column, producer.Index);
        view.SetTarget(producer);
        scene.Host.Step();
        var label = ViewsScene.Shown(view, "Buy/Price");

        // Assert.Same compares references, so an equal text built anew would fail too.
        for (var i = 0; i < 20; i++) game.AddGold(1);
        Assert.Same(label, ViewsScene.Shown(view, "Buy/Price"));

        PlayerPrefManager.NumberFormatScienceNotation.Value = !PlayerPrefManager.NumberFormatScienceNotation.Value;
        view.UpdateButtonState();
        Assert.Contains(ProducerPrice.Amount(producer.GoldPrice), ViewsScene.Shown(view, "Buy/Price"));
        Assert.NotEqual(label, ViewsScene.Shown(view, "Buy/Price"));
    }

    [Fact]
    public void The_same_value_again_restores_a_label_that_was_written_over()
    {
        using var scene = new ViewsScene();
        var node = new Node("Readout", scene.Host.Root);
        node.AddComponent<Text>();
        var readout = node.AddComponent<UILocalizedText>(t => t.WithFormat("{0} gold", LocalizedTextArgument.Plain()));
        readout.SetValues("12");
        var shown = readout.Label!.Content;
        readout.SetValues("12");
        Assert.Same(shown, readout.Label.Content);

        // This write goes past the readout, whose last value is still "12". The next
        // SetValues("12") must therefore look at the label itself, not only at its remembered
        // value.
        readout.Label.Content = "Locked";
        readout.SetValues("12");
        Assert.Equal("12 gold", readout.Label.Content);
        readout.SetValues("13");
        Assert.Equal("13 gold", readout.Label.Content);
    }
}
