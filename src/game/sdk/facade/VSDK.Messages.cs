using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays;

// The plug-ins' messages to "V_SDK", and the actions that wait for them.
public sealed partial class VSDK
{
    /// <summary>Takes the answer of the native alert shown last.</summary>
    public Action<string>? OnAlertCallBack { get; set; }

    public Action? OnPrivacyCall { get; set; }

    /// <summary>Takes the success and the message of an unpacking.</summary>
    public Action<bool, string>? OnUnZipCallBack { get; set; }

    /// <param name="str">"1" for the alert's first button, "2" for its second.</param>
    [Message]
    public void AlertCallBack(string str) => OnAlertCallBack?.Invoke(str);

    [Message]
    public void PrivacyCall(string str)
    {
        Logger.Info("===同意了隐私协议===");
        OnPrivacyCall?.Invoke();
        Preferences.SetInt("GamePrivacyOk", 1);
    }

    [Message]
    public void IdafCallBack(string idfa)
    {
        Log.i("===IOS IDFA:" + idfa);
        Tools.IOSADFA = idfa;
        EventCenter.SendEvent(EventCenterName.IDFA, idfa);
    }

    [Message]
    public void UnZipCallBack(string isSuc) => OnUnZipCallBack?.Invoke(isSuc == "1", "");

    [Message]
    public void DeviceInfo(string info)
    {
        if (JsonMembers.Read(info)?.GetValueOrDefault("device_id") is { Length: > 0 } id)
        {
            UserData.GetData().SetDeviceID(Tools.md5(id));
        }
    }
}
