namespace Purrloft.Factory;

// Production into the shared storage, live and while the game was closed.
public sealed partial class FactorySystem
{
    /// <summary>
    /// Told of each credit for time away, once the stock holds it, before the stamps move on: the units added to each
    /// product. For a watch over what the game pays out.
    /// </summary>
    public event Action<IReadOnlyDictionary<int, int>>? CreditedAway;

    /// <summary>Runs every frame in every mode but the seasonal one.</summary>
    public void Update()
    {
        if (!isInit || !isFactoryOpen)
            return;
        var delta = Time.Delta;
        foreach (var building in Factory.Factoris)
        {
            if (building.MakeProduct.Value < 1 || building.IsLack.Value || building.IsFull.Value)
                continue;
            if (building.production_time <= 0)
                building.UpdateProductionTime();
            building.d_time += delta;
            if (building.d_time < building.production_time)
                continue;

            building.CreateProduct();
            UpdateStorageFull(false);
            building.FindTargetNeedProduct();
            // The workshops that started on the new unit took their inputs out of the storage: the building is full
            // only if the storage still is, or it would stop for good beside a storage with room.
            UpdateStorageFull(false);
            building.IsFull.Value = IsStorageFull.Value;
            if (building.IsFull.Value)
                continue;
            building.UseMix();
            UpdateStorageFull(false);
        }
    }

    /// <summary>Recounts the storage. With <paramref name="isInit"/> every building takes the full flag.</summary>
    public void UpdateStorageFull(bool isInit)
    {
        var used = 0;
        foreach (var stock in Factory.FactoryItems.Values)
        {
            if (stock.Count < 0)
                stock.CountProperty.Value = 0;
            used += stock.Count;
        }
        StorageUseCount.Value = used;
        IsStorageFull.Value = used >= StorageFullCount;
        Game.GameNotification.UpdateNotification(NotificationCategory.FactoryStorageFull);
        if (isInit)
            foreach (var building in Factory.Factoris)
                building.IsFull.Value = IsStorageFull.Value;
    }

    /// <summary>
    /// Takes the storage's new capacity. The buildings' full flags are left to the <see cref="RestartFactoryMake"/>
    /// that follows, so that a building that stopped at the start of a cycle pays its inputs when it starts again.
    /// </summary>
    public void UpdateStorage()
    {
        StorageFullCount = GetStorageFull(-1);
        IsStorageFull.Value = StorageUseCount.Value >= StorageFullCount;
    }

    /// <summary>Starts the buildings that a full storage stopped, once it has room again.</summary>
    public void RestartFactoryMake()
    {
        var restarted = false;
        foreach (var building in Factory.Factoris)
        {
            var wasFull = building.IsFull.Value;
            building.IsFull.Value = IsStorageFull.Value;
            if (!wasFull || building.IsFull.Value)
                continue;
            building.UseMix();
            restarted = true;
        }
        // The inputs that the restarted buildings took leave the storage's count.
        if (restarted)
            UpdateStorageFull(false);
    }

    /// <summary>
    /// Credits what the buildings made while the game was closed, up to the offline cap and scaled to the room left.
    /// It counts from the later of the first region's stamp and the common one, so time spent in another region is
    /// not credited again, having been produced live.
    /// </summary>
    public void CaclOfflineProduct()
    {
        var cap = Define.Value("offline_reward_max_time");
        var lastSeen = Game.UserData.mainData.RegionDatas.TryGetValue(1, out var first)
            ? first.OfflineData.LastLoginTime
            : default;
        if (Game.UserData.CommonLastLoginTime > lastSeen)
            lastSeen = Game.UserData.CommonLastLoginTime;
        if (lastSeen == default)
            return;
        var elapsed = (TimeSystem.GetCurTime() - lastSeen).TotalSeconds;
        var seconds = elapsed > cap ? cap : (int)elapsed;
        var free = StorageFullCount - StorageUseCount.Value;
        if (seconds < 1 || free < 1)
            return;

        var totals = new Dictionary<int, int>();
        var sum = 0;
        foreach (var building in Factory.Factoris.Where(building => building.MakeProduct.Value >= 1))
        {
            var lacks = building.Lacks();
            // Only a building at the start of a cycle waits for its inputs; one caught midway runs its cycle out.
            if (building.d_time == 0 && !building.InputsTaken)
                building.IsLack.Value = lacks;
            if (lacks)
                continue;
            var made = (int)(seconds / building.production_time);
            totals[building.MakeProduct.Value] = totals.GetValueOrDefault(building.MakeProduct.Value) + made;
            sum += made;
        }

        var credits = new Dictionary<int, int>();
        foreach (var (product, total) in totals)
        {
            var credit = sum < free ? total : (int)MathF.Round((float)total / sum * free, MidpointRounding.ToEven);
            Stock(product).CountProperty.Value += credit;
            credits[product] = credit;
        }
        if (credits.Values.Any(credit => credit > 0))
            CreditedAway?.Invoke(credits);
        UpdateStorageFull(true);
        Game.UserData.Save(false);
    }
}
