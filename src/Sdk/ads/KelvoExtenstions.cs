using System.Security.Cryptography;
using System.Text;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>This device's test-device id for the ad network, stored where the ad adapter reads it.</summary>
public static class KelvoExtenstions
{
    /// <summary>Stores this device's id (upper case) under "test_device_id", or removes it.</summary>
    public static void SetTestDeviceAdmob(bool remove)
    {
        var prefs = (GameEngine.Current ?? throw new InvalidOperationException("No game engine is running on this thread.")).Preferences;
        if (remove)
        {
            prefs.DeleteKey(AdsInstanceAdmob.TestDeviceIdKey);
            return;
        }
        var id = GetAdmobTestDeviceID();
        if (id.Length == 0) return;
        prefs.SetString(AdsInstanceAdmob.TestDeviceIdKey, id.ToUpperInvariant());
    }

    /// <summary>The MD5 of this device's id text in lower-case hexadecimal, 32 digits; empty when the device has no id.</summary>
    public static string GetAdmobTestDeviceID() => HashOf(DeviceId());

    public static string HashOf(string? deviceId)
    {
        if (string.IsNullOrEmpty(deviceId)) return "";
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(deviceId));
        return Convert.ToHexStringLower(digest).PadLeft(32, '0');
    }

    /// <summary>A desktop's stand-in for the phone's secure device id: the machine and user names.</summary>
    private static string DeviceId() => Environment.MachineName + "/" + Environment.UserName;
}
