/*
 * Shows a locked contact with a sentence about what opens their first chat. Set picks the sentence
 * through WhenKey from the open type of the row it is given, then fills in a company's name, a
 * car's name or the bare number. It does not hide the widget when it fails, so the caller has to
 * act on the false it returns.
 */
using static Purrloft.Phone.MassengerSystem;

namespace Purrloft.Phone.Screens;

/// <summary>A contact who has not written yet, greyed, and what will make them write first.</summary>
public sealed class ItemChatStranger : Widget
{
    private readonly FramedPicture Icon = Theme.Avatar(side: IconSize.Medium);
    private readonly Label ContactName = Theme.Subheading().Left();
    private readonly Label When = Theme.Small().Colored(Theme.Muted).Wrapping().Left();

    public ItemChatStranger()
    {
        Icon.Grey = true;
        this.With(
            Theme
                .Well(
                    Row(
                            Icon,
                            Column(ContactName, When).Gap(Space.Tiny).Left().Grow(),
                            Theme.Icon("Icon_Lock", IconSize.Small)
                        )
                        .Gap(Space.Medium)
                )
                .Padded(Space.Small)
        );
    }

    public int ChatGroup { get; private set; }

    /// <summary>Shows the group's contact; false when nothing tells when they would write.</summary>
    public bool Set(int group, MessengerInfoData first)
    {
        ChatGroup = group;
        // Both lookups come before the first change to face or name, so a failure here leaves the
        // former contact's picture in place.
        if (CharOf(group) is not { } contact || WhenKey(first) is not { } when)
            return false;
        Icon.Sprite = contact.icon;
        ContactName.Key = contact.name;
        // The first value means whatever the open type makes of it: a company, a car, a stage or a
        // chat. An empty list gives 0.
        var value = first.type_value.IsEmpty ? 0 : first.type_value[0];
        switch ((OpenType)first.open_type)
        {
            case OpenType.CompanyContract or OpenType.CompanyMaxLevel:
                // By now the new face and name are set but the sentence is not, so after a false
                // the row must not be shown as it stands.
                if (Tables.Get<CompanyInfo>().GetData(value) is not { } company)
                    return false;
                When.Format(when, new TextKey(company.name));
                break;
            case OpenType.BuyCar:
                if (Tables.Get<CarInfo>().GetData(value) is not { } car)
                    return false;
                When.Format(when, new TextKey(car.car_name));
                break;
            // Reached by MoveStage and the two CompleteChat types, as WhenKey has turned away the
            // rest; a stage condition of 5 passes 5 to the sentence.
            default:
                When.Format(when, value);
                break;
        }
        return true;
    }

    /// <summary>
    /// Null makes Set return false, as for None, which has no condition to tell of.
    /// </summary>
    private static string? WhenKey(MessengerInfoData first) =>
        (OpenType)first.open_type switch
        {
            OpenType.CompanyContract => "str_phone_stranger_company",
            OpenType.MoveStage => "str_phone_stranger_stage",
            OpenType.CompanyMaxLevel => "str_phone_stranger_company_max",
            OpenType.BuyCar => "str_phone_stranger_car",
            OpenType.CompleteChat_SameGroup or OpenType.CompleteChat_AllCheck => "str_phone_stranger_chat",
            _ => null,
        };
}
