namespace Pellowdrift.Platform;

/// <param name="DeliveryTime">On the system's own clock, <see cref="IClock.LocalNow"/>.</param>
public sealed record Notification(string Title, string Body, DateTime DeliveryTime, string SmallIcon = "", string LargeIcon = "");
