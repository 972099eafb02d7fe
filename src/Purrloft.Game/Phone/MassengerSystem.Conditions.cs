/*
 * Decides whether a chat's open condition holds at this moment and changes nothing; CheckNewChat
 * and GetEnablePassivityChatOrder ask it and act on the answer. An open type without an arm of its
 * own counts as unmet.
 */
namespace Purrloft.Phone;

// When a chat may open: each open type reads the current stage, the finished chats or the photo feed.
public sealed partial class MassengerSystem
{
    public static bool IsMet(MessengerInfoData row)
    {
        var stage = Game.UserData.CurMode.StageData;
        var first = row.type_value.IsEmpty ? 0 : row.type_value[0];
        // Zero and negative entries ask for nothing: [0, 12001] needs only 12001, and for
        // CompleteChat_AllCheck a list of just 0 is met at once.
        var needed = row.type_value.Where(chat => chat > 0);
        return (OpenType)row.open_type switch
        {
            OpenType.None => true,
            OpenType.CompanyContract => stage.Offices.Values.Any(office => office.CompanyIdx.Value == first),
            OpenType.CompleteChat_SameGroup => Chats.TryGetValue(row.chat_group, out var own)
                && needed.All(own.CompleteChat.Contains),
            OpenType.MoveStage => stage.StageIdx >= first,
            OpenType.CompanyMaxLevel => stage.FindCompany(first)?.IsMaxLevel() == true,
            OpenType.BuyCar => Game.UserData.FeedPostData.Exists(post =>
                post.Type == FeedPostData.CarType && post.Idx == first
            ),
            OpenType.CompleteChat_AllCheck => needed.All(chat =>
                Chats.Values.Any(data => data.CompleteChat.Contains(chat))
            ),
            _ => false,
        };
    }
}
