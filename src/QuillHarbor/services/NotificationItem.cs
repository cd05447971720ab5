namespace QuillHarbor.Services;

/// <summary>One reminder: how many days after the last visit it comes.</summary>
public sealed class NotificationItem
{
    public int after_day { get; set; }
}
