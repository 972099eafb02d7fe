namespace Purrloft.Player;

/// <summary>One factory building; level 0 is not built yet. Remaining times are seconds, -1 while not running.</summary>
public sealed partial class FactoryBuildingData
{
    private const int MaxInputs = 2;
    private const int NoProduct = 0;
    private const int NoInput = -1;
    private const int NoBattery = -1;
    private const float UnknownProductionTime = 99999;

    private bool isCreated;

    public FactoryBuildingData(int idx, int level, int product, DateTime opentime, DateTime batterytime)
    {
        Idx = idx;
        LevelProperty = new SavedProperty<int>(level);
        MakeProduct = new SavedProperty<int>(Math.Max(NoProduct, product));
        OpenEndTime = opentime;
        EndBatteryTime = batterytime;
    }

    public int Idx { get; }
    public ReactiveProperty<int> LevelProperty { get; }
    public int Level => LevelProperty.Value;
    public DateTime OpenEndTime { get; set; }
    public ReactiveProperty<int> OpenRemainTime { get; } = new(-1);
    public DateTime EndBatteryTime { get; set; }
    public ReactiveProperty<int> RemainBatteryTime { get; } = new(-1);

    /// <summary>The factory item of the running battery; -1 when unknown or none.</summary>
    public int UseBatteryIdx { get; set; } = NoBattery;

    /// <summary>The product being made; below 1 for none.</summary>
    public ReactiveProperty<int> MakeProduct { get; }
    public ReactiveProperty<bool> IsLack { get; } = new();
    public ReactiveProperty<bool> IsFull { get; } = new();

    /// <summary>Seconds into the running cycle; exactly 0 before it has started.</summary>
    public float d_time { get; set; }

    /// <summary>Seconds that one cycle of the product takes at this level, with the running battery.</summary>
    public float production_time { get; set; } = UnknownProductionTime;

    /// <summary>The products that one cycle takes; below 1 for none.</summary>
    public int[] need_product { get; } = [NoInput, NoInput];
    public int[] need_product_count { get; } = new int[MaxInputs];

    /// <summary>
    /// Whether the cycle waiting at its start has had its inputs already. Not saved: a cycle that a load finds at its
    /// start runs once without them.
    /// </summary>
    public bool InputsTaken { get; private set; }

    /// <summary>
    /// Works out the timers and the inputs from the saved fields; a battery that ran out meanwhile is dropped. The
    /// factory calls it for every building before it reads any, once the tables are there.
    /// </summary>
    public void Create()
    {
        OpenRemainTime.Value = ProjectUtility.SecondsUntil(OpenEndTime);
        RemainBatteryTime.Value = ProjectUtility.SecondsUntil(EndBatteryTime);
        if (RemainBatteryTime.Value < 0)
            (EndBatteryTime, UseBatteryIdx) = (default, NoBattery);
        // A save may name a product that the tables no longer hold: the building then makes nothing.
        if (MakeProduct.Value > NoProduct && Tables.Get<FactoryProductInfo>().GetData(MakeProduct.Value) is null)
            MakeProduct.Value = NoProduct;
        if (MakeProduct.Value > NoProduct)
            ReadInputs();
        UpdateProductionTime();
        if (isCreated)
            return;
        isCreated = true;
        LevelProperty.Skip(1).Subscribe(_ => UpdateProductionTime());
    }

    public void UpdateProductionTime()
    {
        if (MakeProduct.Value >= 1)
            production_time = Game.FactorySystem.GetProductionTime(Idx, Level, MakeProduct.Value);
    }

    /// <summary>Starts over with a product. Inputs already taken for the last one are not given back.</summary>
    public void SelectMakeProduct(int product)
    {
        d_time = 0;
        InputsTaken = false;
        MakeProduct.Value = product;
        UpdateProductionTime();
        ReadInputs();
    }

    public void DeSelectMakeProduct()
    {
        MakeProduct.Value = NoProduct;
        d_time = 0;
        InputsTaken = false;
    }

    private void ReadInputs()
    {
        var product = Tables.Get<FactoryProductInfo>().Require(MakeProduct.Value);
        Array.Fill(need_product, NoInput);
        Array.Clear(need_product_count);
        for (var i = 0; i < Math.Min(MaxInputs, product.mix_product.Length); i++)
            need_product[i] = product.mix_product[i];
        for (var i = 0; i < Math.Min(MaxInputs, product.mix_demand.Length); i++)
            need_product_count[i] = product.mix_demand[i];
    }
}
