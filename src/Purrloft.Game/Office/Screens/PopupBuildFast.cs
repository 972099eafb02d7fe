using Purrloft.Companies;
using Purrloft.Factory;

namespace Purrloft.Office.Screens;

/// <summary>Finishes a running build for gems. The price falls as the build goes on.</summary>
[UIPath("UI/Popup/PopupBuildFast")]
public sealed class PopupBuildFast : UIBase
{
    private readonly Picture RoomImg = new Picture().Height(IconSize.Feature);
    private readonly Label RoomName = Theme.Heading();
    private readonly ProgressBar Progress = Theme.Bar(Tone.Plum);
    private readonly SerialDisposable countdown = new();
    private RoomOffer offer;
    private int factoryIdx = -1;
    private int factoryBuildTime;

    public PopupBuildFast() => Own(countdown);

    public PriceButton Btn { get; } = Theme.PriceButton("str_build_finish", Config.CurrencyID.Cash);

    // TODO(seasons): SetTimer, at the seasonal price
    public void Set(int office)
    {
        factoryIdx = -1;
        offer = new RoomOffer(office);
        (RoomImg.Sprite, RoomName.Key) = (offer.Row.newroom_img, offer.Row.name);
        countdown.Disposable = Game
            .UserData.CurMode.StageData.Offices[office]
            .OpenRemainTime.Subscribe(UpdateRemainTime);
    }

    /// <summary>Binds to the build of a factory building, at a gem for each minute begun.</summary>
    public void SetFactory(int factory)
    {
        factoryIdx = factory;
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        (RoomImg.Sprite, RoomName.Key, factoryBuildTime) = (row.newfactory_img, row.name, row.need_time);
        countdown.Disposable = FactorySystem.Building(factory).OpenRemainTime.Subscribe(UpdateFactoryRemainTime);
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_build_fast_title",
            Theme.Card(RoomImg.Wide(), RoomName, Theme.Note("str_build_fast_desc"), Progress.Wide()),
            Btn.OnClick(OnClickSkip)
        );

    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        countdown.Disposable = null;
    }

    private void UpdateRemainTime(int remainTime)
    {
        if (remainTime < 1)
        {
            Hide();
            return;
        }
        Progress.Value = (float)remainTime / offer.Seconds;
        Progress.Caption.Text = ProjectUtility.GetTimeStringFormattingLong(remainTime);
        Btn.Price = offer.SkipPrice;
    }

    private void UpdateFactoryRemainTime(int remainTime)
    {
        if (remainTime < 1)
        {
            Hide();
            return;
        }
        Progress.Value = factoryBuildTime > 0 ? (float)remainTime / factoryBuildTime : 0;
        Progress.Caption.Text = ProjectUtility.GetTimeStringFormattingLong(remainTime);
        Btn.Price = FactoryRequests.SkipPrice(remainTime);
    }

    /// <summary>The finished build closes the pop-up.</summary>
    private void OnClickSkip()
    {
        if (factoryIdx >= 1)
            FactoryRequests.SkipBuild(factoryIdx).Explain();
        else
            OfficeRequests.SkipBuild(offer.Office).Explain();
    }
}
