namespace Purrloft.Companies;

/// <summary>The table rows behind a stage's rooms and tenants, and what they imply for the running game.</summary>
public static class CompanyLookups
{
    private const int ItemTypesPerRoomType = 100;

    extension(StageData stage)
    {
        public StageOfficeData Room(int office) => Tables.Get<StageOffice>().Require(stage.StageIdx, office);

        public IEnumerable<StageOfficeData> Rooms() =>
            Tables.Get<StageOffice>().DataList.Where(room => room.stage == stage.StageIdx);

        public IEnumerable<StageOfficeData> Rooms(Config.OfficeType type) =>
            stage.Rooms().Where(room => room.Kind == type);

        public CompanyData? TenantOf(OfficeData office) => stage.FindCompany(office.CompanyIdx.Value);

        public CompanyData? TenantOf(int office) => stage.TenantOf(stage.Offices[office]);

        /// <summary>0 for a company that has never rented here.</summary>
        public int LevelOf(int company) => stage.FindCompany(company)?.Level ?? 0;
    }

    extension(StageOfficeData room)
    {
        public Config.OfficeType Kind => (Config.OfficeType)room.type;

        /// <summary>The item type at a position, from 0, of the room's item lists.</summary>
        public int ItemTypeAt(int position) => room.type * ItemTypesPerRoomType + position + 1;

        /// <summary>How many copies of an item type the room can hold.</summary>
        public int SlotsFor(int itemType) => room.items.ElementAtOrDefault(itemType - room.ItemTypeAt(0));

        public IEnumerable<(int Type, int Slot)> Slots() => Copies(room, room.items);

        /// <summary>The items that the room comes with.</summary>
        public IEnumerable<(int Type, int Slot)> StartingItems() => Copies(room, room.open_items);
    }

    extension(CompanyInfoData info)
    {
        public CompanyGradeData GradeRow => Tables.Get<CompanyGrade>().Require(info.grade);

        /// <summary>The price of signing or renewing, in the active region's money.</summary>
        public int ContractPrice => info.GradeRow.contract_cost_value[Game.UserData.CurMode.ActiveRegion - 1];

        /// <summary>Whether it belongs to the active region and the player has come to its stage.</summary>
        public bool IsWithinReach =>
            info.region == Game.UserData.CurMode.ActiveRegion
            && info.open_stage <= Game.UserData.CurMode.StageData.StageIdx;

        /// <summary>Whether it waits for something besides its stage.</summary>
        public bool NeedsUnlock => info.NeedsMoreThanTarot || info.need_tarot_reward >= 0;

        public bool NeedsMoreThanTarot =>
            info
                is not {
                    need_company: < 0,
                    need_car_idx: < 0,
                    need_house_idx: < 0,
                    need_purchase: < 0,
                    need_specialevent_reward: < 0
                };

        /// <summary>The shop product that unlocks it; only for a company that names one.</summary>
        public (string Id, string NameKey) RequiredProduct
        {
            get
            {
                if (Tables.Get<ShopPackage>().GetData(info.need_purchase) is { } package)
                    return (package.product_id, package.name);
                var special = Tables.Get<ShopSpecial>().Require(info.need_purchase);
                return (special.product_id, special.title);
            }
        }

        /// <summary>What it pays each period at a level.</summary>
        public int RentAt(int level) =>
            ProjectUtility.CalcCompanyRentalFee(info, Tables.Get<CompanyLevel>().GetData(info.grade, level));
    }

    private static IEnumerable<(int Type, int Slot)> Copies(StageOfficeData room, ImmutableArray<int> counts)
    {
        for (var position = 0; position < counts.Length; position++)
        for (var slot = 1; slot <= counts[position]; slot++)
            yield return (room.ItemTypeAt(position), slot);
    }
}
