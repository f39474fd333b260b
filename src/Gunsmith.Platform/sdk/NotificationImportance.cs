namespace Gunsmith.Platform.Sdk;

/// <summary>How insistently a channel's notifications are shown, on the phone service's scale.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
