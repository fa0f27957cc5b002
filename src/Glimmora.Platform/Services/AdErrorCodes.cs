namespace Glimmora.Platform.Services;

/// <summary>The error codes of the local advertising network's load and display failures.</summary>
public static class AdErrorCodes
{
    public const int NoFill = 204;
    public const int NoConnection = -1009;
    public const int NotInitialized = -5001;
    public const int InvalidConfiguration = -5002;
    public const int NotReady = -24;
    public const int AlreadyShowing = -23;
    public const int DisplayFailed = -4205;
}
