namespace Zelvendo.Client.Frame.Connectivity;

public enum InternetStatus
{
    None,
    NotReachable,
    Reachable,
}

public sealed class InternetStatusChangedSignal : Signal<InternetStatus>;

/// <summary>Holds the device's internet status, tests it on a timer, and announces its changes.</summary>
public interface IInternetStatusService
{
    InternetStatus Status { get; }

    /// <summary>Starts the timer, unless it is running. The service does this itself when it is made.</summary>
    void InitService();

    void KillService();

    /// <summary>Tests now.</summary>
    Promise<InternetStatus> Check();

    void SetStatus(InternetStatus status);
}
