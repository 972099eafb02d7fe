/*
 * Looks up balance numbers for the candidate list, office items, activities and the like. Each
 * property passes its own name to Define.Value as the key, so renaming one also changes the row it
 * asks for. The lookup runs again at every read and no value is kept here; ItemOffer and
 * OfficeRequests read theirs through Game.CompanySystem.
 */
namespace Purrloft.Companies;

// Tuning constants, each a row of the Define table. Times are seconds.
public sealed partial class CompanySystem
{
    /// <summary>
    /// CountDownRefresh adds this to CompanyRefreshTime: with 600 here and 200 seconds gone,
    /// RemainRefreshTime shows 400, and once less than 1 is left it turns to -1.
    /// </summary>
    public int company_list_renewal_cooltime => Define.Value(nameof(company_list_renewal_cooltime));
    public int company_list_show_count => Define.Value(nameof(company_list_show_count));
    public int company_cancel_cost_cash_value => Define.Value(nameof(company_cancel_cost_cash_value));
    public int company_levelup_reward => Define.Value(nameof(company_levelup_reward));
    public int office_buildcost_skip_time => Define.Value(nameof(office_buildcost_skip_time));
    public int office_buildcost_skip_cash => Define.Value(nameof(office_buildcost_skip_cash));
    /// <summary>
    /// ItemOffer checks this only for the step from level 1 to level 2; a first purchase and later
    /// steps ignore it.
    /// </summary>
    public int officeitem_lv2_require_player_lv => Define.Value(nameof(officeitem_lv2_require_player_lv));
    /// <summary>
    /// LevelUpByCashItem calls PlayerLevels.Raise this many times, so zero or less grants no level.
    /// </summary>
    public int office_gem_item_increasement_player_lv => Define.Value(nameof(office_gem_item_increasement_player_lv));

    public int speachbubble_good_max_count => Define.Value(nameof(speachbubble_good_max_count));
    public int speachbubble_bad_max_count => Define.Value(nameof(speachbubble_bad_max_count));
    public int speachbubble_duration_time => Define.Value(nameof(speachbubble_duration_time));
    public int speachbubble_view_percent => Define.Value(nameof(speachbubble_view_percent));
    public int speachbubble_type_1_rate => Define.Value(nameof(speachbubble_type_1_rate));
    public int speachbubble_type_2_rate => Define.Value(nameof(speachbubble_type_2_rate));
    public int speachbubble_roomopen_max_count => Define.Value(nameof(speachbubble_roomopen_max_count));
    public int waiting_speachbubble_cooltime => Define.Value(nameof(waiting_speachbubble_cooltime));

    /// <summary>
    /// The same whole-number lookup widened to float, so these rates carry no fraction.
    /// </summary>
    public float company_exp_gauge_color_rate_red => Define.Value(nameof(company_exp_gauge_color_rate_red));
    public float company_exp_gauge_color_rate_yellow => Define.Value(nameof(company_exp_gauge_color_rate_yellow));
    public float company_exp_gauge_color_rate_green => Define.Value(nameof(company_exp_gauge_color_rate_green));

    public int meetingroom_use_duration => Define.Value(nameof(meetingroom_use_duration));
    public int meetingroom_use_time => Define.Value(nameof(meetingroom_use_time));
    public int activity_starttime => Define.Value(nameof(activity_starttime));
    public int activity_endtime => Define.Value(nameof(activity_endtime));
    public int activity_probability => Define.Value(nameof(activity_probability));
    public int activity_cooltime => Define.Value(nameof(activity_cooltime));
    public int activity_employee_count => Define.Value(nameof(activity_employee_count));
}
