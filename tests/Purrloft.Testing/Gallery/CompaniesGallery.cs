/*
 * Registers the gallery entries for tenants, split by topic: Signing for offers and leases,
 * Tenancy for renewals, rent and level-ups, and Investing for investments. The company book
 * entries are added by the constructor itself. The helpers shape a loaded save before a screen
 * opens: Offer and OfferAt vacate an office and fix the list of applicants, AtTopLevel raises a
 * tenant to its highest level, and ReadInPhone reaches a company's file through the phone.
 */
using Purrloft.Companies;
using Purrloft.Companies.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The screens about tenants, their rent and investments.</summary>
public sealed class CompaniesGallery : GallerySet
{
    public CompaniesGallery()
    {
        Signing();
        Tenancy();
        Investing();
        Screen<CompanyBookDetailPopup>()
            .From(Saves.FirstTenant)
            .Do(AtTopLevel)
            .Do(game => ReadInPhone(game, 1))
            .Allow(OverTheBook);
        // Company 11 is read without the first-tenant save or the raised level, to show a file in
        // its locked form.
        Screen<CompanyBookDetailPopup>("Locked").Do(game => ReadInPhone(game, 11)).Allow(OverTheBook);
    }

    /// <summary>The company's file lies over the phone's company book, which it hides on purpose.</summary>
    private const string OverTheBook = "is covered by content/PopupFrame/CompanyDetailPopup";

    /// <summary>Opens a company's file where a player reads it: from the phone's company book.</summary>
    private static void ReadInPhone(TestGame game, int company)
    {
        var phone = game.OpenPhone();
        // The book has to be open before a company is set in it, hence the half-second wait
        // between the two.
        game.Tap(phone.CompanyBookBtn);
        game.Wait(0.5);
        phone.SetCompanyInfo(company);
    }

    /// <summary>
    /// Covers the usual case, office 1.
    /// </summary>
    private static void Offer(TestGame game, params int[] companies) => OfferAt(game, 1, companies);

    /// <summary>
    /// Replaces the whole list of applicants after the office is vacated, so the screen offers
    /// exactly the given companies in the given order.
    /// </summary>
    private static void OfferAt(TestGame game, int office, params int[] companies)
    {
        game.Root.CompanySystem.OutCompany(office);
        game.Stage.CompanyList.Clear();
        game.Stage.CompanyList.AddRange(companies);
    }

    /// <summary>
    /// Needs a tenant still in place, so it has to run before anything that vacates the office.
    /// </summary>
    private static void AtTopLevel(TestGame game) => game.Tenant().LevelProperty.Value = game.Tenant().MaxLevel;

    private void Signing()
    {
        Screen<PopupCompanyList>()
            .From(Saves.FullStage(2))
            .Do(game => Offer(game, 1, 6, 9, 13, 28))
            .Open(list => list.Show(1));
        // The tenant is raised to the top level and only then moved out, since the level can't be
        // set on an empty office.
        Screen<PopupCompanyList>("TopLevel")
            .From(Saves.FirstTenant)
            .Do(AtTopLevel)
            .Do(game => game.Root.CompanySystem.OutCompany(1))
            .Do(game => Offer(game, 1, 6, 9))
            .Open(list => list.Show(1));
        // As a grown tenant leaves an office that has grown too: the list is still the one drawn before.
        Screen<PopupCompanyList>("AfterLease")
            .From(Saves.FirstTenant)
            .Do(game => game.Tables.SetRows(game.Stage.Room(1) with { items = [4, .. game.Stage.Room(1).items[1..]] }))
            .Do(AtTopLevel)
            .Do(game => game.Root.UISystem.OpenUI<PopupCompanyNewFind>(popup => popup.Set(1)))
            .Do(game => game.TapWhenReady(game.WaitForScreen<PopupCompanyNewFind>().OutBtn));
        // RefreshList draws the applicants for office 2 here instead of a fixed list. The tap then
        // opens the grade information on top.
        Screen<PopupCompanyList>("Grades")
            .From(Saves.FirstTenant)
            .Do(game => TenantRequests.RefreshList(2))
            .Open(list => list.Show(2))
            .Then((game, _) => game.Tap(game.WaitForScreen<PopupCompanyList>().InfoBtn));
        foreach (
            var (region, stage, companies) in ((int, int, int[])[])
                [(2, 8, [101, 108, 113, 120, 127]), (3, 11, [201, 209, 214, 222, 229])]
        )
        {
            // Region 2 gives office 10101 and region 3 gives 20101.
            var office = (region - 1) * 10_000 + 101;
            Screen<PopupCompanyList>($"Region{region}")
                .From(Saves.FullStage(stage))
                .Do(game => OfferAt(game, office, companies))
                .Open(list => list.Show(office));
            // Offers only the last company of the region's list, 127 or 229, and shows that same
            // one.
            Screen<PopupCompanyInfo>($"Region{region}")
                .From(Saves.FullStage(stage))
                .Do(game => OfferAt(game, office, companies[^1]))
                .Open(popup => popup.Show(office, companies[^1]));
        }
        Screen<PopupCompanyInfo>().From(Saves.FullStage(2)).Do(game => Offer(game, 9)).Open(popup => popup.Show(1, 9));
        // Tapping the contract button signs the lease, so the picture has to be timed within the
        // short stamping animation.
        Screen<PopupCompanyInfo>("Signed")
            .From(Saves.FirstTenant)
            .Do(game => Offer(game, 2))
            .Open(popup => popup.Show(1, 2))
            .Then((game, _) => game.Tap(game.WaitForScreen<PopupCompanyInfo>().ContractBtn))
            // The seal lies on the line once the stamp has lifted away, before the lease closes.
            .After(0.8);
    }

    private void Tenancy()
    {
        // The contract is ended first, as the pop-up asks about renewing it.
        Screen<PopupCompanyRecontract>()
            .From(Saves.FullStage(6))
            .Do(game => game.EndContract())
            .Open(popup => popup.Set(1));
        Screen<PopupCompanyOut>().From(Saves.FullStage(2)).Open(popup => popup.Set(1));
        Screen<PopupCompanyNewFind>().From(Saves.FirstTenant).Do(AtTopLevel).Open(popup => popup.Set(1));
        Screen<PopupRentalIncomeInfo>().From(Saves.FullStage(6)).Open(popup => popup.Set(2));
        // The bar starts at 100 and gains 260; the delay lets it move before the picture is taken.
        Screen<PopupCompanyExpUp>()
            .From(Saves.FirstTenant)
            .Do(game => game.ReadyForLevelUp())
            .Open(popup => popup.Set(1, before: 100, gain: 260))
            .After(1.3);
        // There is no Open step: levelling up the tenant of office 1 brings the page.
        // ReadyForLevelUp has to come first to make that possible.
        Screen<PageCompanyLevelUp>()
            .From(Saves.FullStage(6))
            .Do(game => game.ReadyForLevelUp())
            .Do(game => TenantRequests.LevelUp(1))
            .After(3);
    }

    private void Investing()
    {
        Screen<PopupInvest>().From(Saves.FullStage(3)).Open();
        Screen<PopupInvest>("Growing")
            .From(Saves.FullStage(8))
            .Do(game =>
            {
                // The ability is granted before investing, so it is in force when the investment
                // is made.
                game.Grant(AbilitySystem.AbilityType.InvestRewardAddCnt, 2);
                game.Root.InvestSystem.Invest(0);
                // Moves the start back a day, so the investment looks a day old without any
                // waiting. This has to follow Invest, which begins it.
                game.Stage.InvestData.InvestStartTime -= TimeSpan.FromDays(1);
            })
            .Open();
    }
}
