namespace Tolvane.Game.Economy;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// A chapter-one producer at position group × 7 + tier. Units are bought at geometric prices or
/// made by the producer one tier higher; on its production ticks it yields its product.
/// </summary>
public class Producer : IViewTarget
{
    [Saved] public bool Locked;
    [Saved] public double OwnedTotal;
    [Saved] public double OwnedBought;
    [Saved] public double ClicksStored;

    public string Title = "";
    public int Tier;
    public int Group;
    public ProducerUnit Type;
    public ProductType Product;
    public int Unit = 1;
    public double Income;
    public double Scale;
    public double GoldPrice;
    public double MatPrice;
    public double div = 1;
    public double divMult = 1;

    /// <summary>Raised by <see cref="Unlock"/>, after <see cref="StateChanged"/>.</summary>
    public Action? Unlocked;

    /// <summary>An empty producer, filled by the save reader and completed by <see cref="InitFromBase"/>.</summary>
    public Producer()
    {
    }

    public Producer(int group, string title, int tier, int unit, double scale, double goldPrice, double matPrice,
        double income, ProducerUnit type, ProductType product, bool locked, double div, double divMult)
    {
        Group = group;
        Title = title;
        Tier = tier;
        Unit = unit;
        Scale = scale;
        GoldPrice = goldPrice;
        MatPrice = matPrice;
        Income = income;
        Type = type;
        Product = product;
        Locked = locked;
        this.div = div;
        this.divMult = divMult;
    }

    public virtual Action? StateChanged { get; set; }

    public int Index => Tier + Group * Game.TiersCount;

    public int PrevProducerIndex => Index - 1;

    /// <summary>Income with one more factor of <see cref="divMult"/> for every <see cref="div"/> units owned.</summary>
    public double IncomeDivVal
    {
        get
        {
            double k = Math.Floor(OwnedTotal / div);
            if (k <= 0) return Income;
            // The tick reads this for every producer; the power changes only with the milestone count.
            if (k != _milestones || Income != _milestonesIncome || divMult != _milestonesMult)
                (_milestones, _milestonesIncome, _milestonesMult, _milestonesValue) = (k, Income, divMult, Income * Math.Pow(divMult, k));
            return _milestonesValue;
        }
    }

    private double _milestones = -1, _milestonesIncome, _milestonesMult, _milestonesValue;

    /// <summary>
    /// Yield per unit and production: the tier upgrade's multiplier times <see cref="IncomeDivVal"/>; gold and
    /// material also times the prestige multiplier. Producer-making producers are not multiplied by it: every
    /// made unit earns with the multiplier already, and multiplying each tier of the chain again would make a
    /// run's gold grow with a high power of the multiplier, and the next multiplier with a power of this one.
    /// </summary>
    public double MultipliedIncome
    {
        get
        {
            var game = Game.Instance;
            return IncomeWith(game.Prestige.Multiplier, game.TierUpgrades[Tier].Multiplier);
        }
    }

    /// <summary>Yield per unit before the prestige multiplier; whole units for producer-making producers.</summary>
    public double BaseIncome => BaseIncomeWith(Game.Instance.TierUpgrades[Tier].Multiplier);

    /// <summary><see cref="MultipliedIncome"/> at the given multipliers (the tick reads them once for all producers).</summary>
    internal double IncomeWith(double prestigeMultiplier, double tierMultiplier)
    {
        double income = BaseIncomeWith(tierMultiplier);
        return Product == ProductType.Producer ? income : Mathp.Fit(prestigeMultiplier * income);
    }

    private double BaseIncomeWith(double tierMultiplier)
    {
        double income = Mathp.Fit(tierMultiplier * IncomeDivVal);
        return Product == ProductType.Producer ? Math.Floor(income) : income;
    }

    /// <summary>Buys <paramref name="amount"/> units, or as many as the currencies pay for when negative.</summary>
    public void Buy(double amount)
    {
        var game = Game.Instance;
        double n = amount < 0 ? AffordableCount(game.Gold, game.Mat) : amount;
        if (!(n >= 1)) return;
        double f = Mathp.ExpSumFactor(n, Scale);
        if (!game.TakeCurrencies(Cost(f, GoldPrice), Cost(f, MatPrice), Title)) return;
        OwnedTotal += n;
        OwnedBought += n;
        AnalyticsWrapper.LogEventLevelUp(OwnedBought, Title);
        if (GoldPrice > 0) GoldPrice *= Math.Pow(Scale, n);
        if (MatPrice > 0) MatPrice *= Math.Pow(Scale, n);
        StateChanged?.Invoke();
        MessageBus.Post(new ProducerAddedMessage(this, n, purchased: true));
    }

    /// <summary>The largest count the balances pay for: exact for a budget that equals a run's total, and for huge balances.</summary>
    public double AffordableCount(double gold, double mat)
    {
        if (!double.IsFinite(gold) || !double.IsFinite(mat)) return 0;
        double nGold = GoldPrice > 0 ? Mathp.ExpTermsPerSum(Math.Max(0, gold), Scale, GoldPrice) : double.MaxValue;
        double nMat = MatPrice > 0 ? Mathp.ExpTermsPerSum(Math.Max(0, mat), Scale, MatPrice) : double.MaxValue;
        double n = Math.Min(nGold, nMat);
        if (!(n >= 0) || n == double.MaxValue) return 0;
        // The logarithm can land a hair to either side of a whole count: step to the largest count paid for.
        for (int i = 0; i < 3 && n >= 1 && !Pays(n, gold, mat); i++) n -= 1;
        for (int i = 0; i < 3 && Pays(n + 1, gold, mat); i++) n += 1;
        return Pays(n, gold, mat) ? n : 0;
    }

    private bool Pays(double n, double gold, double mat)
    {
        double f = Mathp.ExpSumFactor(n, Scale);
        return Mathp.Pays(gold, Cost(f, GoldPrice)) && Mathp.Pays(mat, Cost(f, MatPrice));
    }

    // A currency the producer does not ask for costs nothing, however long the run; a price that is
    // no number or negative stays so, and no balance pays it.
    private static double Cost(double factor, double price) => price == 0 ? 0 : factor * price;

    /// <summary>Adds units made by the producer one tier higher.</summary>
    public void Add(double amount)
    {
        OwnedTotal = Mathp.Fit(OwnedTotal + amount);
        StateChanged?.Invoke();
        MessageBus.Post(new ProducerAddedMessage(this, amount, purchased: false));
    }

    public void Produce(double x) => Produce(x, MultipliedIncome);

    /// <summary>Yields once at <paramref name="income"/> a unit (the tick passes the <see cref="MultipliedIncome"/> it read already).</summary>
    internal void Produce(double x, double income)
    {
        if (Product == ProductType.Speed) return;
        double amount = Mathp.Fit(income * OwnedTotal);
        if (Type == ProducerUnit.Clicks && x > 0) amount = Mathp.Fit(amount * x);
        var game = Game.Instance;
        switch (Product)
        {
            case ProductType.Gold:
                game.AddGold(amount);
                break;
            case ProductType.Material:
                game.AddMat(amount);
                break;
            case ProductType.Producer:
                game.Producers[PrevProducerIndex].Add(amount);
                break;
        }
    }

    public void Unlock()
    {
        Locked = false;
        StateChanged?.Invoke();
        Unlocked?.Invoke();
    }

    /// <summary>Takes the content values from the base and prices the next unit from the units bought.</summary>
    public void InitFromBase(Producer producerBase)
    {
        Title = producerBase.Title;
        Tier = producerBase.Tier;
        Group = producerBase.Group;
        Type = producerBase.Type;
        Product = producerBase.Product;
        Unit = producerBase.Unit;
        Income = producerBase.Income;
        Scale = producerBase.Scale;
        div = producerBase.div;
        divMult = producerBase.divMult;
        GoldPrice = producerBase.GoldPrice * Math.Pow(producerBase.Scale, OwnedBought);
        MatPrice = producerBase.MatPrice * Math.Pow(producerBase.Scale, OwnedBought);
    }

    public virtual Producer DeepClone() =>
        new(Group, Title, Tier, Unit, Scale, GoldPrice, MatPrice, Income, Type, Product, Locked, div, divMult)
        {
            OwnedTotal = OwnedTotal,
            OwnedBought = OwnedBought,
        };

    public virtual void PrestigeReset(Producer producerBase)
    {
        Income = producerBase.Income;
        GoldPrice = producerBase.GoldPrice;
        MatPrice = producerBase.MatPrice;
        OwnedBought = 0;
        ClicksStored = 0;
        OwnedTotal = 0;
        StateChanged?.Invoke();
    }
}
