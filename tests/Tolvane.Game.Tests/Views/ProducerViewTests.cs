/*
 * Tests the row that sells one producer: its counts, price label, income line and locked look. Row
 * creates the view, binds it to a producer and runs one step; after that the tests change gold,
 * material, lock or buy amount and read the row without stepping again. Expected prices are
 * computed from the producer's price and scale, so they do not depend on the game's balance
 * figures.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class ProducerViewTests
{
    /// <summary>
    /// The index only names and builds the row, as in "ProducerRow0"; SetTarget ties it to the
    /// producer, and the step has to follow before texts are read or buttons tapped.
    /// </summary>
    private static UIProducerView Row(ViewsScene scene, Producer producer)
    {
        var view = UIProducerView.Create(scene.Column, producer.Index);
        view.SetTarget(producer);
        scene.Host.Step();
        return view;
    }

    [Fact]
    public void Buying_through_the_row_updates_owned_counts_price_and_button()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        var producer = game.Producers[0];
        var view = Row(scene, producer);
        // Kept now because the purchase raises GoldPrice, and both the gold given and the later
        // comparison need the old one.
        var firstPrice = producer.GoldPrice;
        Assert.False(view.BuyButton.Interactable);
        Assert.Equal(0.5f, view.Group.Alpha);

        game.AddGold(firstPrice * 1.5);
        Assert.True(view.BuyButton.Interactable);
        Assert.Equal(1f, view.Group.Alpha);
        Assert.True(scene.Tap("Column/ProducerRow0/Buy"));

        Assert.Equal(1, producer.OwnedBought);
        Assert.Equal("Owned: 1 (1 bought)", ViewsScene.Shown(view, "Owned"));
        Assert.Contains(ProducerPrice.Amount(producer.GoldPrice), ViewsScene.Shown(view, "Buy/Price"));
        Assert.True(producer.GoldPrice > firstPrice);
        // Half a price is left: the next one is out of reach, so the row greys out.
        Assert.False(view.BuyButton.Interactable);
        Assert.StartsWith("Income: ", ViewsScene.Shown(view, "Income"));
    }

    [Fact]
    public void The_income_line_says_how_often_the_producer_yields()
    {
        using var scene = new ViewsScene();
        var everyTick = Row(scene, scene.Game.Producers.First(p => !p.Locked && p.Unit == 1));
        var slow = scene.Game.Producers.First(p => p.Unit == 60);
        // A locked row shows "???" for its income, so the producer is unlocked before its row is
        // built.
        slow.Unlock();
        var everyMinute = Row(scene, slow);

        Assert.EndsWith(" per tick", ViewsScene.Shown(everyTick, "Income"));
        Assert.EndsWith(" per 60 ticks", ViewsScene.Shown(everyMinute, "Income"));
        // It makes producers of the tier below: their name, then how many.
        var made = Localization.Get(scene.Game.Producers[slow.PrevProducerIndex].Title);
        Assert.Contains($">{made} x{slow.MultipliedIncome:0}</color>", ViewsScene.Shown(everyMinute, "Income"));
    }

    [Fact]
    public void A_locked_row_stays_closed_whatever_the_gold_until_its_producer_unlocks()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        var producer = game.Producers.First(p => p.Locked);
        var view = Row(scene, producer);
        game.AddGold(producer.GoldPrice * 1000);
        // The one extra keeps the amount above zero for a producer that costs no material, where
        // the product is 0.
        game.AddMat(producer.MatPrice * 1000 + 1);

        Assert.False(view.BuyButton.Interactable);
        // Nothing is asserted about the tap itself, since the button is disabled; the count below
        // shows that nothing was bought.
        scene.Tap("Column/ProducerRow" + producer.Index + "/Buy");
        Assert.Equal(0, producer.OwnedBought);
        Assert.False(view.Node.Find("Title")!.ActiveSelf);
        Assert.Equal("???", ViewsScene.Shown(view, "Income"));
        // A refresh has written the price over the "Locked" text: the row shows its price greyed out.
        Assert.Contains(ProducerPrice.Amount(producer.GoldPrice > 0 ? producer.GoldPrice : producer.MatPrice), ViewsScene.Shown(view, "Buy/Price"));

        producer.Unlock();
        Assert.True(view.Node.Find("Title")!.ActiveSelf);
        // The gold and material were there all along, so the unlock alone must enable the button.
        Assert.True(view.BuyButton.Interactable);
        Assert.True(scene.Tap("Column/ProducerRow" + producer.Index + "/Buy"));
        Assert.Equal(1, producer.OwnedBought);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1000)]
    [InlineData(123456.78)]
    public void Max_prices_the_largest_affordable_run_and_shows_its_count(double gold)
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        // A buy amount of -1 stands for the largest affordable run.
        game.SetClickAmount(-1);
        var producer = game.Producers[0];
        // The count below looks at gold only, which holds just as long as this producer costs no
        // material.
        Assert.Equal(0, producer.MatPrice);
        var view = Row(scene, producer);
        if (gold > 0) game.AddGold(gold);

        // Count by adding unit prices one at a time, independent of the series formula.
        double n = 0, total = 0, price = producer.GoldPrice;
        // Each unit costs Scale times the one before. If the first costs 15 and there is 1 gold, 0
        // + 15 > 1 stops the loop at once and n stays 0.
        while (total + price <= gold) { total += price; price *= producer.Scale; n++; }
        // When nothing is affordable the label still prices one unit, as "(+1)", while the button
        // stays disabled.
        var expected = Math.Max(n, 1);
        var label = ViewsScene.Shown(view, "Buy/Price");
        Assert.EndsWith($" (+{expected})", label);
        // The factor turns the price of one into the price of the run; for a run of one it is 1.
        Assert.StartsWith($"<color=yellow>{ProducerPrice.Amount(producer.GoldPrice * Mathp.ExpSumFactor(expected, producer.Scale))}</color>", label);
        Assert.Equal(n >= 1, view.BuyButton.Interactable);

        if (n < 1) return;
        Assert.True(scene.Tap("Column/ProducerRow0/Buy"));
        Assert.Equal(n, producer.OwnedBought);
    }

    [Fact]
    public void Price_follows_the_buy_amount_and_joins_gold_and_material()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        // Only a producer with both prices can show the joined label. It may be locked, as the
        // price is written either way.
        var both = game.Producers.First(p => p.GoldPrice > 0 && p.MatPrice > 0);
        var view = Row(scene, both);
        Assert.Equal($"<color=yellow>{ProducerPrice.Amount(both.GoldPrice)}</color> + <color=#58CDFF>{ProducerPrice.Amount(both.MatPrice)}</color>",
            ViewsScene.Shown(view, "Buy/Price"));

        game.SetClickAmount(10);
        // The sum 1 + s + s^2 + ... + s^9 in closed form. At a scale of 1.1 ten units would cost
        // about 15.94 times the first.
        var f = (Math.Pow(both.Scale, 10) - 1) / (both.Scale - 1);
        Assert.Equal($"<color=yellow>{ProducerPrice.Amount(both.GoldPrice * f)}</color> + <color=#58CDFF>{ProducerPrice.Amount(both.MatPrice * f)}</color>",
            ViewsScene.Shown(view, "Buy/Price"));
    }

    [Fact]
    public void Material_only_price_has_no_gold_part_and_suffixes_stay_with_their_number()
    {
        var producer = new Producer(0, "x", 0, 1, 1.1, 0, 50, 1, ProducerUnit.Ticks, ProductType.Gold, false, 10, 2);
        // With no gold price the label begins at the material colour, without an empty gold part
        // or a " + ".
        Assert.Equal("<color=#58CDFF>50.00</color>", ProducerPrice.For(producer, 1, 0, 0).Label(1));
        producer.MatPrice = 514_040;
        // From a thousand up the amount is scaled: 514,040 / 1000 gives 514,04 and a K. The
        // no-break space between them keeps a line wrap from parting the two.
        Assert.Equal("<color=#58CDFF>514,04\u00A0K</color>", ProducerPrice.For(producer, 1, 0, 0).Label(1));
    }
}
