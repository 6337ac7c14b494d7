namespace Tolvane.Game.Economy;
/// <summary>Strengthens the manual click by a share of the income of every producer owned.</summary>
public class ClickUpgrade : Upgrade
{
    public double x = 0.05;

    public ClickUpgrade()
    {
    }

    public ClickUpgrade(ClickUpgrade other) : base(other)
    {
    }

    public ClickUpgrade(double goldPrice, double progressionFactor, string description)
    {
        GoldPrice = goldPrice;
        ProgressionFactor = progressionFactor;
        Description = description;
    }

    public double Bonus => x + x * Owned;

    public override string GetTitle() => "click_upgrade";

    public override void Upgraded()
    {
    }
}
