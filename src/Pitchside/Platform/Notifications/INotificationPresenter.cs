namespace Pitchside.Platform.Notifications;

/// <summary>Puts a reminder on the desktop's notification service.</summary>
public interface INotificationPresenter
{
    /// <summary>False when this desktop has no service to show it on.</summary>
    bool IsAvailable { get; }

    void Show(string title, string text);
}
