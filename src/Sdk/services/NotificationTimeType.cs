/*
 * Lists the timing choices for NotificationItem.notificationTimeType; an unset field means
 * DelayTime.
 */
namespace Swarmbreaker.Sdk.Services;

public enum NotificationTimeType
{
    DelayTime = 0,
    DelayDate = 1,
    DelayDateInWeek = 2,
    SpecificDate = 3,
}
