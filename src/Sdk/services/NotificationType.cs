/*
 * Says whether a NotificationItem comes once or repeats; unset means Once.
 */
namespace Swarmbreaker.Sdk.Services;

public enum NotificationType
{
    Once = 0,
    Repeat = 1,
}
