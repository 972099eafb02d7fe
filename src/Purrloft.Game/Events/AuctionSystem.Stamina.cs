namespace Purrloft.Events;

// Stamina: a game costs some, a point comes back each cool time below the maximum, also while the game is closed,
// and the shop sells more. The pass raises the maximum.
public sealed partial class AuctionSystem
{
    /// <summary>Set once a special day has been seen: from then on the stamina shown is the stamina saved.</summary>
    private bool staminaBound;

    private int Stamina
    {
        get => AuctionStaminaProperty.Value;
        set
        {
            AuctionStaminaProperty.Value = value;
            if (!staminaBound)
                return;
            Data.Stamina = value;
            Player.Save(false);
        }
    }

    private static DateTime Now => TimeSystem.GetCurTime();

    private int CoolTime => auction_house_stamina_countup_cooltime;

    /// <summary>Brings stamina and the shop's timers up to date after a start or a resume.</summary>
    public void UpdateTime()
    {
        if (TargetSeasonEvent < 1)
        {
            ChargeStaminaRemainTime.Value = 0;
            return;
        }
        MaxStamina =
            auction_house_stamina_max_count + (Data.AuctionPassActive ? auction_house_stamina_max_add_count : 0);
        staminaBound = false;
        AuctionStaminaProperty.Value = Data.Stamina;
        staminaBound = true;
        if (Data.StaminaChargingTime != default)
            CatchUp();
        else
            ChargeStaminaRemainTime.Value = -1;
        FreeStaminaRemainTime.Value = Data.FreeStaminaTime != default ? WholeSeconds(Data.FreeStaminaTime - Now) : -1;
        if (Data.AdStaminaTime == default)
            AdStaminaRemainTime.Value = -1;
        else if (Now >= Data.AdStaminaTime)
        {
            Data.StaminaAdViewCount = 0;
            Data.AdStaminaTime = default;
            AdStaminaRemainTime.Value = -1;
        }
        else
            AdStaminaRemainTime.Value = WholeSeconds(Data.AdStaminaTime - Now);
    }

    /// <summary>The points that fell due while away; the one due at the charging time itself is not added on top.</summary>
    private void CatchUp()
    {
        var b = WholeSeconds(Now - Data.StaminaChargingTime);
        if (b <= CoolTime || CoolTime <= 0)
            return;
        Stamina = Math.Min(MaxStamina, Stamina + b / CoolTime);
        if (Stamina < MaxStamina)
        {
            Data.StaminaChargingTime = Now.AddSeconds(b % CoolTime);
            ChargeStaminaRemainTime.Value = b % CoolTime;
        }
        else
        {
            Data.StaminaChargingTime = default;
            ChargeStaminaRemainTime.Value = -1;
        }
    }

    public void UpdateOneSeconds()
    {
        if (TargetSeasonEvent < 0)
            return;
        if (Data.AdStaminaTime != default)
        {
            if (Now >= Data.AdStaminaTime)
            {
                Data.AdStaminaTime = default;
                Data.StaminaAdViewCount = 0;
                Player.Save(false);
                AdStaminaRemainTime.Value = -1;
            }
            else
                AdStaminaRemainTime.Value = WholeSeconds(Data.AdStaminaTime - Now);
        }
        if (Data.FreeStaminaTime != default)
        {
            FreeStaminaRemainTime.Value = WholeSeconds(Data.FreeStaminaTime - Now);
            if (Now >= Data.FreeStaminaTime)
            {
                Data.FreeStaminaTime = default;
                Player.Save(false);
            }
        }
        if (Stamina >= MaxStamina || Data.StaminaChargingTime == default)
            return;
        ChargeStaminaRemainTime.Value = WholeSeconds(Data.StaminaChargingTime - Now);
        if (Now < Data.StaminaChargingTime)
            return;
        Stamina++;
        if (Stamina < MaxStamina)
        {
            Data.StaminaChargingTime = Now.AddSeconds(CoolTime);
            ChargeStaminaRemainTime.Value = CoolTime;
        }
        else
        {
            Data.StaminaChargingTime = default;
            ChargeStaminaRemainTime.Value = -1;
        }
        Player.Save(false);
    }

    /// <summary>Pays for one game; the first point spent below the maximum starts the clock.</summary>
    public void UseStamina()
    {
        Stamina -= auction_house_start_stamina_count;
        if (Stamina < MaxStamina && Data.StaminaChargingTime == default)
        {
            Data.StaminaChargingTime = Now.AddSeconds(CoolTime);
            ChargeStaminaRemainTime.Value = CoolTime;
        }
        Player.Save(false);
    }

    /// <summary>Stamina bought or granted, past the maximum if need be.</summary>
    public void GetShopStamina(int amount)
    {
        Stamina += amount;
        if (Stamina < MaxStamina)
            return;
        ChargeStaminaRemainTime.Value = -1;
        Data.StaminaChargingTime = default;
    }

    /// <summary>The pass, bought once a day: a higher maximum and its stamina at once.</summary>
    public void SetActiveAuctionPass()
    {
        if (Data.AuctionPassActive)
            return;
        Data.AuctionPassActive = true;
        Stamina += auction_house_stamina_max_add_count;
        MaxStamina = auction_house_stamina_max_count + auction_house_stamina_max_add_count;
        if (Data.StaminaChargingTime == default && Stamina < MaxStamina)
            Data.StaminaChargingTime = Now.AddSeconds(CoolTime);
        Player.Save(false);
    }

    /// <summary>A span's whole seconds, truncated toward zero.</summary>
    private static int WholeSeconds(TimeSpan span) =>
        double.IsPositiveInfinity(span.TotalSeconds)
            ? int.MinValue
            : (int)Math.Clamp(span.TotalSeconds, int.MinValue, int.MaxValue);
}
