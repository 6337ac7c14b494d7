namespace Tolvane.Game;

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
            return k > 0 ? Income * Math.Pow(divMult, k) : Income;
        }
    }

    public double MultipliedIncome
    {
        get
        {
            var game = Game.Instance;
            double income = game.Prestige.Multiplier * game.TierUpgrades[Tier].Multiplier * IncomeDivVal;
            return Product == ProductType.Producer ? Math.Floor(income) : income;
        }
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

    /// <summary>How many units the balances pay for; never a count whose total the balances miss.</summary>
    private double AffordableCount(double gold, double mat)
    {
        double nGold = gold > 0 ? Mathp.ExpTermsPerSum(gold, Scale, GoldPrice) : double.MaxValue;
        double nMat = mat > 0 ? Mathp.ExpTermsPerSum(mat, Scale, MatPrice) : double.MaxValue;
        double n = Math.Min(nGold, nMat);
        // The logarithm can land a hair above a whole count; step back so the whole run is paid for.
        for (int i = 0; i < 2 && n >= 1 && double.IsFinite(n); i++)
        {
            double f = Mathp.ExpSumFactor(n, Scale);
            if (Cost(f, GoldPrice) <= gold && Cost(f, MatPrice) <= mat) break;
            n -= 1;
        }
        return n;
    }

    // A currency the producer does not ask for costs nothing, however long the run.
    private static double Cost(double factor, double price) => price > 0 ? factor * price : 0;

    /// <summary>Adds units made by the producer one tier higher.</summary>
    public void Add(double amount)
    {
        OwnedTotal += amount;
        StateChanged?.Invoke();
        MessageBus.Post(new ProducerAddedMessage(this, amount, purchased: false));
    }

    public void Produce(double x)
    {
        if (Product == ProductType.Speed) return;
        double amount = MultipliedIncome * OwnedTotal;
        if (Type == ProducerUnit.Clicks && x > 0) amount *= x;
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
