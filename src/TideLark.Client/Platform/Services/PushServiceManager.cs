/*
 * Starts the push service and requests a device token on awakening, reads the token on the first
 * tick and then deactivates its own object; returning from a pause clears the badge.
 */
namespace TideLark.Platform;

/// <summary>Registers the device with the push service, and then goes idle.</summary>
public sealed class PushServiceManager : SingletonBase<PushServiceManager, SingletonDontDestroyPolicy>
{
    public const PushEnvironment Environment = PushEnvironment.Production;

    /// <summary>
    /// These are looked up on each access, so registration uses whatever the current world's client
    /// settings hold when OnAwaked runs.
    /// </summary>
    static string APPLICATION_ID => PlatformSettings.Current.PushApplicationId;
    static string CREDENTIAL_ID => PlatformSettings.Current.PushCredentialId;
    static string SENDER_ID => PlatformSettings.Current.PushSenderId;
    static PushService Service => OutsideServices.Current.Push;

    public void ClearBadge() => Service.ClearBadge();

    protected override void OnAwaked()
    {
        Service.Start(APPLICATION_ID, CREDENTIAL_ID, Environment, advertisingInfo: true);
        Service.SilenceLog();
        Service.RequestDeviceToken(SENDER_ID);
    }

    protected override void Tick()
    {
        Service.GetDeviceToken();
        Object.SetActive(false);
    }

    protected override void AppPaused(bool paused)
    {
        if (!paused)
            ClearBadge();
    }
}
