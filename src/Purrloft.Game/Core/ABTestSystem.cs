using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Core;

/// <summary>Puts the player in group A or B of each running experiment, and keeps that group in the save.</summary>
public sealed class ABTestSystem
{
    /// <summary>The experiments. Their values name records in the save.</summary>
    public enum E_ABTestType
    {
        None = -1,
        RemoveAds,
        LoadingAd,
        LoadingAd2,
        DailyLoadingAd,
        St1Ads,
        Build1sec,
        Build1sec2,
        SeasonalPeriod,
    }

    private const int MovedToRecords = -2;

    /// <summary>By experiment: the stem of its two <see cref="Define"/> rows, "_test" (running) and "_key" (group).</summary>
    private static readonly string[] Keys =
    [
        "noads_ab",
        "noads_ab_loading_ad",
        "noads_ab_loading",
        "daily_ab_loading",
        "iaa_ab_st1ads",
        "funnel_ab_st1build1sec",
        "funnel_ab_st2build1sec",
        "seasonal_period_ab",
    ];

    private readonly Dictionary<int, int> activeABTests = [];
    private readonly List<QvParameter> parameters = [];

    /// <summary>One analytics parameter for each running experiment.</summary>
    public IReadOnlyList<QvParameter> ABTestParameters => parameters;

    public static string GetLogString(int value) =>
        value switch
        {
            < 0 => "0",
            0 => "A",
            _ => "B",
        };

    public void Init()
    {
        var player = Game.UserData;
        if (player.ABTestValue >= 0)
        {
            player.SetRecordValue(RecordKeys.ABTest, player.ABTestValue, (int)E_ABTestType.RemoveAds);
            player.ABTestValue = MovedToRecords;
        }

        activeABTests.Clear();
        parameters.Clear();
        SetABTestInfo(E_ABTestType.SeasonalPeriod, assignAnew: false);

        var isNewPlayer = player.CurMode.StageData.StageIdx == 1 && player.FirstStartTime == default;
        for (var test = E_ABTestType.RemoveAds; test < E_ABTestType.SeasonalPeriod; test++)
            SetABTestInfo(test, assignAnew: isNewPlayer);
    }

    /// <summary>Whether the experiment is running and the player is in group B.</summary>
    public bool CheckABTest(E_ABTestType testType) => activeABTests.GetValueOrDefault((int)testType) > 0;

    public bool CheckABTestOn(E_ABTestType testType) => testType != E_ABTestType.None && Setting(testType, "_test") > 0;

    private static int Setting(E_ABTestType test, string suffix) =>
        Tables.Get<Define>().GetData(Keys[(int)test] + suffix)?.value ?? 0;

    private void SetABTestInfo(E_ABTestType test, bool assignAnew)
    {
        if (!CheckABTestOn(test))
            return;

        var index = (int)test;
        var group = (int)Game.UserData.GetRecordValue(RecordKeys.ABTest, index);
        if (assignAnew || group < 0)
        {
            group = Setting(test, "_key");
            Game.UserData.SetRecordValue(RecordKeys.ABTest, group, index);
        }

        activeABTests[index] = group;
        parameters.Add(new QvParameter(index < 1 ? "ab_test" : $"ab_test_{index}", GetLogString(group)));
    }
}
