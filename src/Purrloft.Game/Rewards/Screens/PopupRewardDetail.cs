using Purrloft.Companies.Screens;
using static Purrloft.Rewards.RewardRows;
using RewardType = Purrloft.Core.Config.RewardType;

namespace Purrloft.Rewards.Screens;

/// <summary>Tells what a reward holds, or what one prize is good for.</summary>
[UIPath("UI/Popup/PopupRewardDetail")]
public sealed class PopupRewardDetail : UIBase
{
    private const int CardsPerLine = 3;
    private const int PlainRent = 100;

    private readonly LineBox Root = Column();
    private readonly Label TopTitleText = Theme.Heading();
    private readonly Picture BuffIcon = Theme.Icon();
    private readonly Label BuffDesc = Theme.Body();
    private readonly Card BuffRoot = Theme.Card();
    private readonly GradeChip CompanyGrade = new();
    private readonly Label CompanyRegion = Theme.Subheading();
    private readonly Chip CompanySpecialObj = Theme.Chip("str_reward_company_special", Tone.Plum, "Icon_Sparkle");
    private readonly LineBox CompanyRoot = Row();

    /// <summary>The tenant's own line, under its grade and region.</summary>
    private readonly Label CompanyDesc = Theme.Body().Wrapping();
    private readonly Label CarDescText = Theme.Note("str_reward_car_desc");

    /// <summary>What a prize of its kind does once it is the player's, under or beside its picture.</summary>
    private readonly Picture KindIcon = Theme.Icon(null, IconSize.Large);

    private readonly Label KindText = Theme.Body().Wrapping().Left();
    private readonly Card KindRoot = Theme.Card();

    /// <summary>In a wide window, the one prize's name heads what it is good for, beside its picture.</summary>
    private readonly Label PrizeName = Theme.Title();

    /// <summary>The prize's patch, which keeps the light around a prize inside it.</summary>
    private readonly Card Prizes;

    public PopupRewardDetail()
    {
        Prizes = Theme.Well(Root);
        Prizes.Clips = true;
    }

    public void SetDailyReward(int idx)
    {
        var row = Tables.Get<DailyQuestReward>().Require(idx);
        var plant = row.replace_reward_type > 0 ? FirstPlant(Of(row, replaced: false)) : null;
        var isOwned = Game.UserData.PlantData.Any(owned => owned.Idx == plant);
        // A box whose plant is owned shows its replacement, and beside it the key that the box pays all the same.
        InitPopup(Of(row, replaced: isOwned));
        if (!isOwned)
            SetBuffArea(plant);
    }

    public void SetPiggyReward(int level)
    {
        var row = Tables.Get<CatBankReward>().Require(level);
        RewardItemData[] rewards = [Timed(row.reward_type, row.reward_idx, row.reward_value, row.reward_icon)];
        InitPopup(rewards);
        SetBuffArea(FirstPlant(rewards));
    }

    public void SetRouletteReward(int order)
    {
        var row = Tables.Get<RouletteReward>().Require(order);
        // In the region that the spin pays, which the row names once for all its rewards.
        var regions = Enumerable.Repeat(row.reward_region, row.reward_type.Length).ToList();
        var rewards = Listed(row.reward_type, row.reward_idx, row.reward_value, regions: regions).ToList();
        InitPopup(rewards);
        if (row.replace_reward_type > 0)
            SetBuffArea(FirstPlant(rewards));
    }

    public void SetManagerBox(int goodsIdx)
    {
        var row = Tables.Get<ShopGoods>().Require(goodsIdx);
        InitPopup(
            Listed(row.reward_type, row.reward_idx, row.reward_value, regions: row.reward_region),
            withInfo: true
        );
    }

    public void SetPlant(int plantidx)
    {
        ShowOne(RewardType.Plant, plantidx);
        SetBuffArea(plantidx);
    }

    public void SetBuffObject(int objIdx)
    {
        var row = Tables.Get<OfficeAbilityItemInfo>().Require(objIdx);
        ShowOne(RewardType.BuffObjects, objIdx);
        DescribeAbility(row.ability_idx, row.ability_value);
    }

    public void SetCompany(int companyIdx)
    {
        var row = Tables.Get<CompanyInfo>().Require(companyIdx);
        ShowOne(RewardType.Company, companyIdx);
        (CompanyRoot.Active, CompanyGrade.Grade) = (true, row.grade);
        CompanyRegion.Key = Tables.Get<RegionInfo>().Require(row.region).name;
        CompanySpecialObj.Active = row.multiple_rentalfee > PlainRent;
        (describesCompany, CompanyDesc.Key) = (true, row.desc);
    }

    public void SetCar(int carIdx)
    {
        ShowOne(RewardType.Car, carIdx);
        var points = Tables.Get<CarInfo>().Require(carIdx).car_point;
        Describe(() => $"{Localize.Text("str_phone_rank_richpoint")} {points}");
        CarDescText.Active = true;
    }

    public void SetItem(int itemIdx)
    {
        var row = Tables.Get<ItemInfo>().Require(itemIdx);
        ShowOne(RewardType.Item, itemIdx);
        var key = itemIdx == (int)Config.ItemIdx.SuperStaffCoin ? row.desc : row.name;
        Describe(() => Localize.Text(key));
    }

    public void SetTarotTicket(int tarotTicketIdx)
    {
        var isSpecial = tarotTicketIdx == (int)Config.CurrencyID.SpecialTarotTicket;
        ShowOne(RewardType.Currency, tarotTicketIdx);
        var key = isSpecial ? "str_special_day_reward_info_desc_1" : "str_special_day_reward_info_desc_2";
        Describe(() => Localize.Text(key));
        if (Tables.Get<Currency>().GetData(tarotTicketIdx, 0) is { } ticket)
            SetTopTitle(() => Localize.Text(ticket.name));
    }

    /// <summary>A title over the prize, which stands in for the prize's name beside it.</summary>
    public void SetTopTitleText(string text) => SetTopTitle(() => text);

    public string? TopTitle => TopTitleText.Active ? TopTitleText.Text : null;

    /// <summary>The name shown beside one prize in a wide window, or under its picture in a narrow one.</summary>
    public string? ShownName =>
        PrizeName.Active ? PrizeName.Text
        : oneCard is { NameText.IsLive: true } ? oneCard.NameText.Text
        : null;

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_reward_detail_title",
                // In a wide window what is inside stands beside what it is good for.
                Theme.FrameColumns(
                    Theme.Part(TopTitleText, Prizes),
                    // The column stands in the middle of the picture's height beside it.
                    Theme
                        .Part(
                            PrizeName.Wrapping(),
                            CompanyRoot.With(CompanyGrade, CompanyRegion, CompanySpecialObj),
                            CompanyDesc,
                            BuffRoot.With(Row(BuffIcon, BuffDesc), CarDescText),
                            KindRoot.With(Row(KindIcon, KindText.Grow()).Gap(Space.Medium))
                        )
                        .Grow()
                )
            )
            .Spread();

    /// <summary>The title stands in for the prize's name: over the prize, or at the head of the column beside it.</summary>
    private void SetTopTitle(Func<string> text)
    {
        hasTopTitle = true;
        TopTitleText.Compose(text);
        PrizeName.Compose(text);
        FitWindow();
    }

    private static int? FirstPlant(IEnumerable<RewardItemData> rewards) =>
        rewards.FirstOrDefault(reward => reward.rewardType == (int)RewardType.Plant)?.rewardIdx;

    private static ItemArticle CardOf(RewardItemData reward, bool withInfo, float size = IconSize.Huge)
    {
        var card = new ItemArticle(showName: true, size);
        card.Set(reward.rewardType, reward.rewardIdx, reward.rewardRegion, reward.rewardValue, reward.resImg, withInfo);
        return card.Top();
    }

    private void InitPopup(IEnumerable<RewardItemData> rewards, bool withInfo = false)
    {
        var cards = rewards.Where(reward => reward.rewardType > 0).Select(reward => CardOf(reward, withInfo));
        Root.Refill(cards.Chunk(CardsPerLine).Select(line => Row(line).EqualHeights()));
        TopTitleText.Active = BuffRoot.Active = CompanyRoot.Active = CarDescText.Active = false;
        (namesOne, describesKind, describesCompany, hasTopTitle, oneCard) = (false, false, false, false, null);
        FitWindow();
    }

    /// <summary>One prize, shown large in a burst of light, with what it is good for below.</summary>
    private void ShowOne(RewardType type, int idx)
    {
        InitPopup([]);
        var card = CardOf(
            Timed((int)type, idx, 1),
            withInfo: false,
            PageFrame.IsWideWindow ? IconSize.Hero : IconSize.Feature
        );
        // A count of one says nothing about a prize that is a thing of its own.
        card.Count.Active = false;
        oneCard = card;
        Root.Refill([Theme.Rays(card)]);
        namesOne = true;
        PrizeName.Compose(() => ProjectUtility.GetRewardString((int)type, idx, Config.RegionType.Active));
        if (KindOf(type, idx) is var (icon, key))
            (describesKind, KindIcon.Sprite, KindText.Key) = (true, icon, key);
        FitWindow();
    }

    // What is told of one prize besides its picture: its name, what its kind does, a tenant's own line.
    private bool namesOne;
    private bool describesKind;
    private bool describesCompany;
    private bool hasTopTitle;
    private ItemArticle? oneCard;

    /// <summary>The column beside one prize follows the window as it turns wide or narrow.</summary>
    protected override void LateUpdate() => FitWindow();

    private void FitWindow()
    {
        var wide = PageFrame.IsWideWindow;
        PrizeName.Active = (namesOne || hasTopTitle) && wide;
        TopTitleText.Active = hasTopTitle && !wide;
        if (oneCard is not null)
            oneCard.NameText.Active = !hasTopTitle;
        KindRoot.Active = describesKind;
        CompanyDesc.Active = describesCompany;
    }

    /// <summary>What becomes of a prize of each kind that keeps a line of its own for it.</summary>
    private static (string Icon, string Key)? KindOf(RewardType type, int idx) =>
        type switch
        {
            RewardType.Company => ("Icon_Building", "str_reward_kind_company"),
            RewardType.BuffObjects => ("Icon_Sparkle", "str_reward_kind_ornament"),
            RewardType.Plant => ("Icon_Plant_5", "str_reward_kind_plant"),
            RewardType.Currency
                when idx is (int)Config.CurrencyID.BasicTarotTicket or (int)Config.CurrencyID.SpecialTarotTicket => (
                "HUD_Icon_Tarot",
                "str_reward_kind_tarot_ticket"
            ),
            _ => null,
        };

    private void SetBuffArea(int? plant)
    {
        if (plant is { } idx)
            DescribeAbility(
                Tables.Get<PlantInfo>().Require(idx).ability_idx,
                Tables.Get<PlantLevel>().Require(idx, 1).ability_value
            );
    }

    private void DescribeAbility(int ability, int value)
    {
        var row = Tables.Get<AbilityInfo>().Require(ability);
        Describe(
            () =>
                $"{Localize.Text(row.name)} {Theme.Colored(ProjectUtility.GetAbilityValueString(ability, value), Theme.Good)}",
            row.icon[Game.UserData.CurMode.ActiveRegion - 1]
        );
    }

    /// <param name="text">Puts the description together, again whenever the language changes.</param>
    private void Describe(Func<string> text, string? icon = null)
    {
        (BuffRoot.Active, BuffIcon.Sprite, BuffIcon.Active) = (true, icon, icon is not null);
        BuffDesc.Compose(text);
    }
}
