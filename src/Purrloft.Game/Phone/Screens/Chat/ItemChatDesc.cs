/*
 * Holds two stacked tags, one for a gift and one for an unlocked company, and Set turns on the one
 * that fits the line's type, or neither. The gift's text comes from the line's reward fields, the
 * company's from the open condition of the chat. The widget starts hidden and Set leaves that as
 * it is, so its owner decides when it appears.
 */
using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Phone.Screens;

/// <summary>A line of the system between the bubbles: a gift received, or a company unlocked.</summary>
public sealed class ItemChatDesc : Widget
{
    private readonly Label UnLockCompanyText = Theme.Small().Colored(Theme.Muted);
    private readonly Picture RewardIcon = Theme.Icon(side: IconSize.Small);
    private readonly Label RewardText = Theme.Small().Colored(Theme.Muted);

    public ItemChatDesc()
    {
        UnLockCompanyObj = Theme.Tag(Theme.Icon("Icon_Unlock", IconSize.Tiny), UnLockCompanyText).Hug();
        RewardObj = Theme.Tag(RewardIcon, RewardText).Hug();
        this.With(Stack(UnLockCompanyObj, RewardObj).Padded(new Insets(0, Space.Tiny)));
        Active = false;
    }

    public Widget UnLockCompanyObj { get; }
    public Widget RewardObj { get; }

    public string Said => UnLockCompanyObj.Active ? UnLockCompanyText.Text : RewardText.Text;

    public void Set(int idx, int order)
    {
        if (Tables.Get<MessengerChat>().GetData(idx, order) is not { } line)
            return;

        var type = (MessageType)line.type;
        UnLockCompanyObj.Active = type is MessageType.UnlockCompany or MessageType.UnlockCompany_Car;
        // Only GetReward counts here; a Reward line is a spoken one, whose gift button
        // ItemChatMessage draws.
        RewardObj.Active = type == MessageType.GetReward;
        if (UnLockCompanyObj.Active && UnlockedCompany(idx, type) is { } company)
            UnLockCompanyText.Format(line.chat_text, Localize.Text(company.name));
        if (RewardObj.Active)
        {
            RewardIcon.Sprite = ProjectUtility.GetRewardIconImg(line.reward_type, line.reward_idx, line.reward_region);
            // The amount with its thousands marked, as every other amount the phone shows.
            RewardText.Format("str_phone_messenger_get", ProjectUtility.GetThousandCommaText(line.reward_value));
        }
    }

    /// <summary>
    /// Looks up the chat's MessengerInfo row and takes the first value of its condition, then finds
    /// the first company that needs it: a value of 7 is matched with need_company for
    /// UnlockCompany, otherwise with need_car_idx. Null when the chat has no row, its condition no
    /// values, or no company matches.
    /// </summary>
    private static CompanyInfoData? UnlockedCompany(int idx, MessageType type)
    {
        var value = Tables.Get<MessengerInfo>().DataList.FirstOrDefault(row => row.chat_idx == idx)?.type_value;
        if (value is not { IsEmpty: false } wanted)
            return null;
        return Tables
            .Get<CompanyInfo>()
            .DataList.FirstOrDefault(company =>
                type == MessageType.UnlockCompany
                    ? company.need_company == wanted[0]
                    : company.need_car_idx == wanted[0]
            );
    }
}
