using static Purrloft.Core.Config;

namespace Purrloft.Player.Screens;

/// <summary>Names the CEO or the company. The first name of each is free; another one costs gems.</summary>
[UIPath("UI/Popup/PopupEditName")]
public sealed class PopupEditName : UIBase
{
    public enum NameType
    {
        CharName,
        CompanyName,
    }

    private readonly Label TitleText = Theme.Title();
    private readonly FramedPicture Subject = Theme.Avatar(side: IconSize.Huge);
    private readonly Label DescText = Theme.Body();
    private readonly Chip FirstFreeObj = Theme.Chip("str_name_first_free");

    /// <summary>How many characters the name has, of the most that fit on the sign.</summary>
    private readonly Label LetterCount = Theme.Note().Right();
    private NameType editType;
    private int price;

    public InputField EditBox { get; } = Theme.Field("str_name_placeholder");

    public PriceButton GemConfirmBtn { get; } = Theme.PriceButton("str_name_confirm", CurrencyID.Cash);

    private static CeoData Ceo => Game.UserData.CeoData;

    public void Show(NameType type)
    {
        editType = type;
        var isCeo = type == NameType.CharName;
        TitleText.Key = isCeo ? "str_name_title_ceo" : "str_name_title_company";
        DescText.Key = isCeo ? "str_tuto1_popup_desc_1" : "str_tuto1_popup_desc_2";
        Subject.Sprite = isCeo ? Tables.Get<CeoInfo>().GetData(Ceo.CeoIdx)?.icon : "Icon_Building";

        var storedName = isCeo ? Ceo._CeoName : Ceo._CompanyName;
        EditBox.CharacterLimit = Define.Value("name_max_count");
        EditBox.Changed = CountLetters;
        EditBox.Text = storedName;
        CountLetters(storedName);

        var usualPrice = Define.Value("namechange_need_gem");
        FirstFreeObj.Active = storedName.Length == 0;
        price = FirstFreeObj.Active ? 0 : usualPrice;
        GemConfirmBtn.Set(CurrencyID.Cash, usualPrice, ProjectUtility.CheckCost(CurrencyID.Cash, price));
        // The button keeps the usual price in sight, so that a later change costs no surprise, but says it is free now.
        if (price == 0)
        {
            GemConfirmBtn.Caption.Format("str_name_free_now", usualPrice);
            FirstFreeObj.Label.Format("str_name_first_free_later", usualPrice);
        }
        else
            FirstFreeObj.Label.Key = "str_name_first_free";
    }

    /// <summary>The field takes no more than fit; the count says so before a letter goes missing.</summary>
    private void CountLetters(string name)
    {
        var length = new System.Globalization.StringInfo(name).LengthInTextElements;
        LetterCount.Format("str_name_letter_count", length, EditBox.CharacterLimit);
        LetterCount.Color = length >= EditBox.CharacterLimit ? Theme.Bad : Theme.Muted;
    }

    protected override Widget Layout() =>
        Theme.Popup(
            TitleText,
            Theme.Card(Subject, DescText, EditBox.Wide(), LetterCount),
            FirstFreeObj,
            GemConfirmBtn.OnClick(OnClickGemConfirm)
        );

    protected override void OnShowAfter()
    {
        base.OnShowAfter();
        EditBox.Focus();
    }

    private void OnClickGemConfirm()
    {
        // A name cut at the limit right after a space would stand on the sign with a gap at its end.
        var name = EditBox.Text.Trim();
        if (name.Length == 0)
        {
            PopupToastmessage.Open("str_toast_popup_noname_desc");
            return;
        }

        if (!ProjectUtility.CheckCost(CurrencyID.Cash, price))
        {
            ProjectUtility.GotoInsufficientShop(CurrencyID.Cash);
            return;
        }

        ProjectUtility.ConsumeCashLog(price, Services.QvAnalyticsProp.LogCostCashType.ChangeCompanyName);
        Game.UserData.SetReward(CurrencyID.Cash, -price);
        Rename(name);
        Game.UserData.Save(false);
        Hide();
    }

    private void Rename(string name)
    {
        if (editType == NameType.CompanyName)
        {
            Ceo.CompanyName = name;
            Office.InGameOffice.Current?.Stage?.UpdateCompanyName();
        }
        else
        {
            Ceo.CeoName = name;
            Game.UISystem.GetUI<Phone.Screens.PopupPhone>()?.UpdateUserName();
        }
    }
}
