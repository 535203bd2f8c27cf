using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>Names analytics events by the texts of their language rows, and sends them.</summary>
public static class GA_Helper
{
    /// <summary>Sends nothing without parameters. An ID that has no row is sent as it stands.</summary>
    public static void Send_GAEvent(string eventID, params IEnumerable<GA_Struct>? parameters)
    {
        if (parameters is null)
        {
            return;
        }

        Dictionary<string, object> named = [];
        foreach (var parameter in parameters)
        {
            named[parameter.GetKeyCh()] = parameter.GetValueCh();
        }

        TalkingDataGA.OnEvent(eventID.ToLanguageChinese(), named);
    }

    public static void SendBeacon(string eventID, string keyID, string valueID) =>
        BeaconAction.Event(eventID.ToLanguageEnglish(), new() { [keyID.ToLanguageEnglish()] = valueID.ToLanguageEnglish() });

    public static void SendIOSGA(string eventID, GA_Struct parameter) =>
        BDTrackAdapter.EventV3("cus_" + eventID.ToLanguageEnglish(), new() { [parameter.GetKeyEn()] = parameter.GetValueEn() });

    /// <summary>One parameter. Its name and its value are text IDs, and so are the arguments that fill their places.</summary>
    public sealed record GA_Struct(string Key, string Value, params string[]? ValueFormat)
    {
        public string[]? KeyFormat { get; init; }

        public string GetKey(MultiLanguageType language) => Resolve(Key, KeyFormat, language);

        public string GetValue(MultiLanguageType language) => Resolve(Value, ValueFormat, language);

        public string GetKeyCh() => GetKey(MultiLanguageType.Chinese);

        public string GetValueCh() => GetValue(MultiLanguageType.Chinese);

        public string GetKeyEn() => GetKey(MultiLanguageType.English);

        public string GetValueEn() => GetValue(MultiLanguageType.English);

        private static string Resolve(string id, string[]? arguments, MultiLanguageType language)
        {
            // A name from the players' tables has no column in the analytics' language, and goes out as players read it.
            string TextOf(string textID) =>
                LanguageManager.Instance.GetText(textID, language) is { Length: > 0 } text ? text : textID.ToLanguage();

            return arguments is { Length: > 0 }
                ? TextOf(id).Fill([.. arguments.Select(argument => TextOf(argument).Replace(' ', '_'))])
                : TextOf(id);
        }
    }
}
