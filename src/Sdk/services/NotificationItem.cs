namespace Swarmbreaker.Sdk.Services;

/// <summary>A local notification's record: what it says and when it comes. Declared for the data; nothing schedules it.</summary>
public sealed class NotificationItem
{
    public int id;
    public string title = "";
    public string[] content = [];
    public string small_icon = "";
    public string big_icon = "";
    public bool hasSound;
    public bool hasVibrate;
    public NotificationType notificationType;
    public NotificationTimeType notificationTimeType;
    public int delayTime;
    public int delayDate;
    public DayOfWeek dateInWeek;
    public int exactHour;
    public int exactMinute;
    public int exactSecond;
    public string exactDate = "";
    public int repeatTimes;
}
