using Purrloft.Services;

namespace Purrloft.Tarot;

// The three events of a tarot game, with integer parameters in a fixed order.
public sealed partial class TarotSystem
{
    /// <param name="idx">The spread's special card.</param>
    /// <param name="buyType">What paid: 1 gems, 2 a basic ticket, 3 a special ticket.</param>
    /// <param name="order">The number of the pick, from 1.</param>
    /// <param name="cnt">Whether the special card's reward is owned already.</param>
    public void LogTarotShuffle(int idx, int buyType, int order, bool cnt) =>
        Analytics.Send(
            "m_tarot_shuffle",
            [.. Analytics.Context, new("idx", idx), new("buy_type", buyType), new("order", order), new("cnt", cnt)]
        );

    public void LogTarotReroll(bool beforeCnt, bool afterCnt) =>
        Analytics.Send(
            "m_tarot_reroll",
            [.. Analytics.Context, new("before_cnt", beforeCnt), new("after_cnt", afterCnt)]
        );

    /// <param name="type">Whether the picked card is the special one.</param>
    public void LogTarotReward(int idx, bool cnt, int buyType, int order, bool type) =>
        Analytics.Send(
            "m_tarot_reward",
            [
                .. Analytics.Context,
                new("idx", idx),
                new("cnt", cnt),
                new("buy_type", buyType),
                new("order", order),
                new("type", type),
            ]
        );
}
