using Purrloft.Badges;
using Purrloft.Services;
using Purrloft.Services.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Options.Screens;

/// <summary>The options: sound, music, vibration, graphics, language, and the way to the cloud, coupons, help and friends.</summary>
[UIPath("UI/Popup/PopupOption")]
public sealed partial class PopupOption : UIBase, ILocalizeRefresh
{
    private readonly Label versionInfo = Theme.Small().Colored(Theme.Muted);
    private readonly Dictionary<E_INHOUSE_RESERVATION, LipButton> inhouseList = [];
    private readonly GameNotificationRegister inviteDot = new();

    /// <summary>Set when the player refused the graphics question, so that the switch's return goes unasked.</summary>
    private bool refusal;

    public PopupOption()
    {
        inviteDot.Init(NotificationCategory.Invite);
        recommendBtn.With(inviteDot);
        foreach (
            var target in Enum.GetValues<E_INHOUSE_RESERVATION>().Where(target => target != E_INHOUSE_RESERVATION.MAX)
        )
        {
            var dot = new GameNotificationRegister();
            dot.Init(NotificationCategory.ReservationReward, (int)target);
            inhouseList[target] = Theme
                .Button($"str_inhouse_name_{(int)target}", Tone.Plum, PromotionLooks.Logo(target))
                .Compact()
                .With(dot);
        }
    }

    public ToggleController VibToggle { get; } = Theme.Switch();
    public ToggleController SoundToggle { get; } = Theme.Switch();
    public ToggleController MusicToggle { get; } = Theme.Switch();
    public ToggleController SlowGraphicToggle { get; } = Theme.Switch();
    public Dropdown langDropdown { get; } = Theme.Dropdown();
    public LipButton couponBtn { get; } = Theme.Button("str_popup_option_coupon", Tone.Gold, "Icon_Coupon").Compact();
    public LipButton saveBtn { get; } =
        Theme
            .Button("str_popup_option_cloud", Tone.Sky, "Icon_Cloud")
            .Compact()
            .Badged(NotificationCategory.CheckLogin, NotificationCategory.HavePost);
    public LipButton faqBtn { get; } = Theme.Button("str_popup_option_help", Tone.Teal, "Icon_Question").Compact();
    public LipButton recommendBtn { get; } =
        Theme.Button("str_popup_option_invite", Tone.Green, "Icon_Friends").Compact();
    public Chip freeGemObj { get; } = Theme.Chip("str_free", Tone.Coral, "Dynamic_Icon_Goods_Gem");

    public IReadOnlyDictionary<E_INHOUSE_RESERVATION, LipButton> InhouseButtons => inhouseList;

    protected override Widget Layout()
    {
        InitSwitches();
        InitInhouse();
        langDropdown.Changed = OnClickSelectLang;
        RefreshText();
        versionInfo.Format("str_popup_option_version", Game.Outside.AppVersion);
        return Theme.Popup(
            "str_popup_option_title",
            Theme.Card(
                Setting("Icon_Speaker", "str_popup_option_sound", SoundToggle),
                Setting("Icon_Music", "str_popup_option_music", MusicToggle),
                Setting("Icon_Vibrate", "str_popup_option_vibration", VibToggle),
                Setting("Icon_Bulb", "str_popup_option_lowspec", SlowGraphicToggle)
            ),
            Theme.Card(Setting("Icon_Globe", "str_popup_option_language", langDropdown)),
            // Rows rather than a grid, so that help takes the whole line while inviting is closed; they stand far
            // enough apart for the free gems' chip that rises from the invite button to keep off the coupon's.
            Column(
                    Theme.Buttons(saveBtn.OnClick(OnClickDataSave), couponBtn.OnClick(OnClickCoupon)).Gap(Space.Medium),
                    Theme
                        .Buttons(faqBtn.OnClick(OnClickFAQ), recommendBtn.With(FreeGemCorner()).OnClick(OnClickInvite))
                        .Gap(Space.Medium)
                )
                .Gap(Space.Large + Space.Small),
            Theme.Section("str_popup_option_our_games"),
            Theme.Buttons(inhouseList.Values),
            versionInfo
        );
    }

    /// <summary>
    /// The free gems' chip rides the invite button's top right corner, inside its sides and above its caption, where
    /// further out it stood over the pop-up's rim on a phone.
    /// </summary>
    private Chip FreeGemCorner() => freeGemObj.OnCorner(Anchor.TopRight, Space.Small);

    private static LineBox Setting(string icon, string key, Widget control) =>
        Row(Theme.Icon(icon, IconSize.Small), Theme.Body(key).Left().Grow(), control).Gap(Space.Medium);

    private void InitSwitches()
    {
        var player = Game.UserData;
        VibToggle.Init(player.Vib);
        SoundToggle.Init(player.Effect);
        MusicToggle.Init(player.Bgm);
        SlowGraphicToggle.Init(player.SlowGraphic);
        VibToggle.setToggleListener(OnClickVibration);
        SoundToggle.setToggleListener(OnClickEffect);
        MusicToggle.setToggleListener(OnClickBGM);
        SlowGraphicToggle.setToggleListener(OnClickSlowGraphic);
    }

    /// <summary>A promoted game without a row keeps its button as laid out; an inactive one hides it.</summary>
    private void InitInhouse()
    {
        foreach (var (target, button) in inhouseList)
        {
            if (Tables.Get<InhouseReservation>().GetData((int)target) is not { } row)
                continue;
            button.Active = row.active == 1;
            if (button.Active)
                button.OnClick(() => OnClickReservation(target));
        }
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        langDropdown.SetQuietly((int)Game.UserData.Language);
        recommendBtn.Active = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.invite);
        RefreshFreeGem();
    }

    /// <summary>
    /// While the free gems wait, their chip marks the invite button; its dot, lit then too, would peek out from under it.
    /// </summary>
    public void RefreshFreeGem()
    {
        freeGemObj.Active = !Game.UserData.InviteData.Invitegemreceive;
        inviteDot.Active = !freeGemObj.Active;
    }

    /// <summary>The language list names each language in the player's own.</summary>
    public void RefreshText()
    {
        langDropdown.Options =
        [
            .. Enum.GetValues<Language>().Select(language => Localize.Text($"str_popup_option_language_{language}")),
        ];
        langDropdown.SetQuietly((int)Game.UserData.Language);
    }

    public void OnClickVibration(bool isOn)
    {
        Game.UserData.Vib = isOn;
        if (isOn)
            ProjectUtility.Vibrate();
        Game.UserData.Save(false);
    }

    public void OnClickEffect(bool isOn)
    {
        Game.UserData.Effect = isOn;
        SoundPlayer.Instance.EffectSwitch(isOn);
        Game.UserData.Save(false);
    }

    public void OnClickBGM(bool isOn)
    {
        Game.UserData.Bgm = isOn;
        SoundPlayer.Instance.BgmSwitch(isOn);
        Game.UserData.Save(false);
    }

    /// <summary>Every text on screen follows at once; the language is written with the next save.</summary>
    public void OnClickSelectLang(int index)
    {
        Game.SetLanguage((Language)index);
        langDropdown.SetQuietly(index);
    }

    /// <summary>Asks before the game restarts in the other quality; after a refusal, the switch's return is let be.</summary>
    public void OnClickSlowGraphic(bool isOn)
    {
        if (refusal)
        {
            refusal = false;
            return;
        }
        Game.UISystem.OpenUI<PopupMessageTwoButton>(ask =>
            ask.Show(
                "str_popup_option_lowspec_title",
                "str_popup_option_lowspec_desc",
                () =>
                {
                    ProjectUtility.SlowGraphic(isOn);
                    ProjectUtility.ReLoadGame(changeQuality: true, converUserData: false);
                },
                () => refusal = true,
                "str_popup_option_lowspec_accept",
                "str_popup_option_lowspec_refusal"
            )
        );
    }

    private static void OnClickDataSave() => Game.UISystem.OpenUI<PopupDataSave>();

    private static void OnClickCoupon() => Game.UISystem.OpenUI<PopupCoupon>();

    private void OnClickInvite() => ProjectUtility.FriendInvite(RefreshFreeGem, null, isPopup: false);

    private static void OnClickReservation(E_INHOUSE_RESERVATION target) =>
        Game.UISystem.OpenUI<PopupReservation>(popup => popup.Init(target));

    private void OnClickFAQ() => Game.UISystem.OpenUI<PageFAQ>(page => page.ShowFAQ(OnClickMail));
}
