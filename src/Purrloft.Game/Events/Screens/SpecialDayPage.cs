using Purrloft.Badges;

namespace Purrloft.Events.Screens;

/// <summary>
/// The page of a special day: the day's six decorations around its centrepiece, the reward a full set pays, and the
/// time left. The tree and the cake differ only in their picture.
/// </summary>
public abstract class SpecialDayPage : UIBase, ILocalizeRefresh
{
    private const int Slots = 6;
    private const int Rewards = 2;

    private readonly CompositeDisposable disposables = [];

    protected SpecialDayPage()
    {
        DecoItemList = [.. Enumerable.Range(0, Slots).Select(_ => new ItemSpecialEvent2())];
        RewardItemList = [.. Enumerable.Range(0, Rewards).Select(_ => new ItemArticle(showName: true))];
        InfoBtn.OnClick(OnClickInfo);
        RewardBtn.OnClick(OnClickReward);
        RewardBtn.Badged(NotificationCategory.SpecaiDayDecoReward);
        GetItemBtn.OnClick(OnClickGetItem);
        PassBtn.OnClick(OnClickPass);
        PassBtn.Badged(NotificationCategory.AuctionPassReward);
    }

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    public Label TitleText { get; } = Theme.Title();

    public IconText RemainTimeText { get; } = Theme.Timer();

    public ImmutableArray<ItemSpecialEvent2> DecoItemList { get; }

    public ImmutableArray<ItemArticle> RewardItemList { get; }

    /// <summary>As tall as the room that the page leaves it, within bounds that keep the decorations around it.</summary>
    public Picture Centrepiece { get; } =
        new Picture
        {
            Mode = PictureMode.Fit,
            MinHeight = IconSize.Feature * 2.6f,
            MaxHeight = IconSize.Feature * 3.6f,
        };

    /// <summary>To the auction, where the decorations are won.</summary>
    public LipButton GetItemBtn { get; } = Theme.Button("str_special_day_get_item_btn", Tone.Plum, "Icon_Hammer");

    public LipButton PassBtn { get; } = Theme.Button("str_special_day_pass_btn", Tone.Gold, "HUD_Icon_Pass");

    public LipButton RewardBtn { get; } = Theme.Button("str_special_day_reward_btn", Tone.Green, "Icon_Gift");

    public string TitleName { get; private set; } = "";

    protected override Widget Layout() =>
        Theme.Page(
            TitleText,
            // In a wide window the decorated centrepiece stands beside its reward and the ways to decorate it; on a
            // phone it grows into the room that the reward and the buttons below it leave.
            Theme
                .FrameColumns(
                    Theme
                        .Part(
                            Row(RemainTimeText, Spacer().Grow(), InfoBtn),
                            Stack(Centrepiece, Grid(3, DecoItemList).Gap(Space.Huge).Padded(Space.Large).AlongBottom())
                                .Grow()
                        )
                        .Grow(),
                    Theme
                        .Part(
                            Theme.Card(
                                Theme.Subheading("str_special_day_reward_desc"),
                                Row(RewardItemList).Gap(Space.Large)
                            ),
                            // The decorations come from the pass's steps, which the auction's wins climb.
                            Theme.Note("str_special_day_how"),
                            Row(GetItemBtn.Grow(), PassBtn.Grow()).Gap(Space.Medium),
                            RewardBtn.Hug()
                        )
                        // Alone in a wide window's column it stands in the middle of it; below the centrepiece on a
                        // phone it leaves the room to the centrepiece.
                        .Grow(0.01f)
                )
                .Grow()
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        if (Game.SpecialDaySystem.CurRow is null)
        {
            Hide();
            return;
        }
        InitPage();
        UpdateDeco(false);
        disposables.Clear();
        disposables.Add(
            Game.SpecialDaySystem.RemainEndTime.Subscribe(seconds =>
                RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingLong(Math.Max(0, seconds))
            )
        );
        if (!Game.UserData.SpecialDayData.FirstGuideView)
        {
            Game.UISystem.OpenUI<PageGuideSpecialDay2Tree>();
            Game.UserData.SpecialDayData.FirstGuideView = true;
            Game.UserData.Save(false);
        }
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    public void InitPage()
    {
        if (Game.SpecialDaySystem.CurRow is not { } row)
            return;
        foreach (var (i, cell) in RewardItemList.Index())
        {
            if (i < row.reward_type.Length)
                cell.Set(row.reward_type[i], row.reward_idx[i], 0, row.reward_value[i], showInfoBtn: true);
            else
                cell.Active = false;
        }
        var decorations = Game.SpecialDaySystem.SpecialDayDecoIdxList;
        foreach (var (i, slot) in DecoItemList.Index())
            slot.Init(i < decorations.Count ? decorations[i] : 0);
        Centrepiece.Sprite = row.title_img;
        TitleName = row.title_name;
        SetTitleText();
    }

    public void RefreshText() => SetTitleText();

    public void SetTitleText()
    {
        if (TitleName.Length > 0)
            TitleText.Key = TitleName;
    }

    public void UpdateDeco(bool showEffect)
    {
        var held = Game.UserData.SpecialDayData.SpecialDayDeco;
        foreach (var slot in DecoItemList)
        {
            if (held.FirstOrDefault(item => item.ItemIdx == slot.DecoIdx) is { } item)
                slot.SetCnt(item.ItemCount, showEffect);
            else
                slot.SetCnt(0, false);
        }
        RewardBtn.Active = DecoItemList.All(slot =>
            held.Any(item => item.ItemIdx == slot.DecoIdx && item.ItemCount > 0)
        );
    }

    private void OnClickGetItem() => Game.UISystem.OpenUI<PageAuction>(onClose: () => UpdateDeco(true));

    private void OnClickPass() => Game.UISystem.OpenUI<PageAuctionPass>(onClose: () => UpdateDeco(true));

    private void OnClickInfo() => Game.UISystem.OpenUI<PageGuideSpecialDay2Tree>();

    private void OnClickReward() => Game.SpecialDaySystem.SetSpecialDayDecoReward(() => UpdateDeco(false));
}

/// <summary>The winter day's page, around its tree.</summary>
[UIPath("UI/Page/PageSpecialEvent2Tree")]
public sealed class PageSpecialEvent2Tree : SpecialDayPage;

/// <summary>The summer day's page, around its cake.</summary>
[UIPath("UI/Page/PageSpecialEvent3Cake")]
public sealed class PageSpecialEvent3Cake : SpecialDayPage;
