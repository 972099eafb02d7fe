using static Purrloft.Core.Config;
using static Purrloft.Hud.ProjectUtility;

namespace Purrloft.Tests.Hud;

/// <summary>The texts under which named records are saved: a save written by one build must read in the next.</summary>
public sealed class RecordKeyTextTests
{
    [Theory]
    [InlineData(RecordKeys.NewRoom, new long[] { 101 }, "NewRoom_101")]
    [InlineData(RecordKeys.MaxCompanyView, new long[] { 7 }, "MaxCompanyView_7")]
    [InlineData(RecordKeys.PackagePopupFirstView, new long[] { 2001 }, "PackagePopupFirstView_2001")]
    [InlineData(RecordKeys.SeasonalPackageResetTime, new long[] { 10001 }, "SeasonalPackageResetTime_10001")]
    // The first ranking's reward is stored under the bare name, every later one with its number.
    [InlineData(RecordKeys.RankingReward, new long[] { 1 }, "RankingReward")]
    [InlineData(RecordKeys.RankingReward, new long[] { 2 }, "RankingReward_2")]
    [InlineData(RecordKeys.LimitPurchaseCount, new long[] { 3, 40 }, "LimitPurchaseCount_3_40")]
    // A key that takes no argument ignores one that it is given.
    [InlineData(RecordKeys.ShowLvTween, new long[] { 5 }, "ShowLvTween")]
    [InlineData(RecordKeys.ContactCompany, new long[] { }, "ContactCompany")]
    public void Values_are_saved_under_their_name_and_arguments(RecordKeys key, long[] args, string text) =>
        Assert.Equal(text, GetRecordValueText(key, args));

    [Theory]
    [InlineData(RecordCountKeys.OpenSuitCase, new long[] { 2 }, "OpenSuitCase_2")]
    [InlineData(RecordCountKeys.SuitCaseLevelExp, new long[] { 11 }, "SuitCaseLevelExp_11")]
    [InlineData(RecordCountKeys.InviteCount, new long[] { }, "InviteCount")]
    [InlineData(RecordCountKeys.ContactCompany, new long[] { 9 }, "ContactCompany")]
    public void Counts_are_saved_under_their_name_and_arguments(RecordCountKeys key, long[] args, string text) =>
        Assert.Equal(text, GetRecordCountText(key, args));
}
