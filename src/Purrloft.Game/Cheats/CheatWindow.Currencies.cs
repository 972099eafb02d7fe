/*
 * Holds the cheat handlers that change money, cash, levels, experience, power, points, items and
 * rewards. Most parse inputField with ReadBig or ReadInt, return with the text untouched if that
 * fails, and otherwise empty the field, change the player or the current stage, and save. Money,
 * items and rewards go through SetReward or the reward page instead of writing a property. Sums
 * kept as 32-bit counts pass through Clamped.
 */
using Purrloft.Office;
using static Purrloft.Core.Config;

namespace Purrloft.Cheats;

// Currencies, levels and rewards, each granted the way the game itself grants it.
public sealed partial class CheatWindow
{
    /// <summary>What an empty field grants as money: more than any stage will ever cost.</summary>
    private static readonly string LotsOfMoney = new('9', 92);

    private static UserDataSystem Player => Game.UserData;

    /// <summary>
    /// Looked up on each use, so the handlers act on the stage of whichever mode is current.
    /// </summary>
    private static StageData Stage => Player.CurMode.StageData;

    public void SetMoney()
    {
        // The default is written into the field itself, so it takes the same parsing path as typed
        // text.
        if (inputField.Text.Length == 0)
            inputField.Text = LotsOfMoney;
        if (!ReadBig(inputField, out var amount))
            return;

        // An open office takes precedence over a season, and with neither open nothing is granted.
        // The seasonal call counts in per-mille units, hence the factor. The field is emptied only
        // in the office branch.
        if (InGameOffice.Current is not null)
        {
            Player.SetReward((int)RewardType.Currency, (int)CurrencyID.Money, RegionType.Active, amount);
            inputField.Text = "";
        }
        else if (Seasons.World.InGameSeasonal.Current is not null)
            Seasons.SeasonalHelper.IncreaseHasCurrency_PerMile(
                Seasons.SeasonalDef.E_CurrencyType.Money,
                amount * Seasons.SeasonalHelper.MILE_FACTOR
            );
    }

    public void SetCash()
    {
        if (!ReadBig(inputField, out var amount))
            return;
        inputField.Text = "";
        // The amount is a BigInteger, so the sum cannot wrap before it is clamped: 2,000,000,000
        // plus 500,000,000 ends at 2,147,483,647.
        Player.Cash.Value = Clamped(Player.Cash.Value + amount);
        // The HUD value is separate, and is copied after the clamp so that both agree.
        Player.HUDCash.Value = Player.Cash.Value;
        Player.Save(false);
    }

    public void SetPermission()
    {
        if (!ReadBig(inputField, out var amount))
            return;
        inputField.Text = "";
        Player.Permission.Value = Clamped(Player.Permission.Value + amount);
        Player.HUDPermission.Value = Player.Permission.Value;
        Player.Save(false);
    }

    public void GetLevel()
    {
        if (!ReadInt(inputField, out var levels))
            return;
        inputField.Text = "";
        // The cast comes before the addition, because two ints would already have wrapped before
        // Clamped saw the sum. Setting the value also notifies subscribers, such as the badge
        // rules that follow the level.
        Player.Level.Value = Clamped((BigInteger)Player.Level.Value + levels);
        Player.Save(false);
    }

    /// <summary>Adds experience to every tenant of the stage.</summary>
    public void GetExp()
    {
        if (!ReadBig(inputField, out var amount))
            return;
        inputField.Text = "";
        // Each tenant gets the full amount, not a share: 500 with three tenants hands out 1,500.
        // An office whose company is not found is passed over.
        foreach (var office in Stage.Offices.Values.Where(office => office.HasTenant))
            if (Stage.FindCompany(office.CompanyIdx.Value) is { } company)
                company.ExpProperty.Value += amount;
        Player.Save(false);
    }

    public void GetPower()
    {
        if (!ReadInt(inputField, out var power))
            return;
        inputField.Text = "";
        var total = Clamped((BigInteger)Stage.Power.Value + power);
        // Power stops at zero, unlike the other counts here: 30 with -50 typed gives -20, which is
        // stored as 0.
        Stage.Power.Value = total < 1 ? 0 : total;
        Player.HUDPower.Value = Stage.Power.Value;
        // Runs after the new power is stored, and only when none is left.
        if (Stage.Power.Value < 1)
            Game.ElectricWorkSystem.SetRoomsRepairState();
        Player.Save(false);
    }

    public void GetPoint()
    {
        if (!ReadInt(inputField, out var points))
            return;
        inputField.Text = "";
        Stage.Point.Value = Clamped((BigInteger)Stage.Point.Value + points);
        Player.Save(false);
    }

    public void GetItem()
    {
        // The typed number picks the item, not the amount, which is fixed by ItemsGranted. The
        // field keeps its text, so another click grants the same item again.
        if (ReadInt(inputField, out var item))
            Player.SetReward((int)RewardType.Item, item, RegionType.Active, ItemsGranted);
    }

    /// <summary>Reads "type.index.region.value": a positive value is shown on the reward page, which grants it.</summary>
    public void AddReward()
    {
        if (
            ReadParts(inputField.Text, '.', count: 4) is not [var type, var idx, var region, var value]
            || type < 1
            || idx < 1
        )
        {
            inputField.Text = "1.1.1.1";
            return;
        }

        // Zero and negative values skip the page and go straight to SetReward.
        if (value > 0)
            Game.UISystem.OpenUI<Rewards.Screens.PageReward>(page => page.Show(type, idx, region, value, "", true));
        else
            Player.SetReward(type, idx, region, value);
    }

    private const int ItemsGranted = 100;

    /// <summary>Counts are 32 bits wide; a sum beyond them stops at the edge rather than wrapping.</summary>
    private static int Clamped(BigInteger value) => (int)BigInteger.Clamp(value, int.MinValue, int.MaxValue);
}
