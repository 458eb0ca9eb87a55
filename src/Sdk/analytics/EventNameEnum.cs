/*
 * Names the events that FireBaseController.LogEvent turns into text with ToString, so renaming a
 * member changes the event name analytics receives, while its number plays no part in that call.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>Analytics event names; the text sent is the member's name.</summary>
public enum EventNameEnum
{
    app_loading = 0,
    game_scene_level = 1,
    buy_iap = 2,
    show_video = 3,
    video_rewarded = 4,
    show_interstitial = 5,
    level_start = 6,
    remove_ads_success = 7,
    ctr_impression = 8,
    paid_ad_click = 9,
    level_end = 10,
    level_up = 11,
    use_booster = 12,
    post_score = 13,
    app_spent_time = 14,
    tutorial_begin = 15,
    tutorial_complete = 16,
    screen_view = 17,
    earn_virtual_currency = 18,
    spend_virtual_currency = 19,
    show_rate = 20,
    click_icon_shortcut = 21,
    af_purchase = 22,
    click_shop = 23,
    paid_ad_impression = 24,
    cross_pro = 25,
}
