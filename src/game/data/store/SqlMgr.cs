/*
 * Holds the one current store and passes typed reads and writes to it through StoreFor. Init is a
 * coroutine that replaces the store and ends when the new one has loaded or has itself been
 * replaced; Clear closes it and shuts the gate again.
 */
using System.Collections;

namespace ChalkDays.Vantor.Core;

/// <summary>Owns the SQLite store. Until it has loaded, reads give their defaults and writes are dropped.</summary>
public sealed class SqlMgr : Singleton<SqlMgr>
{
    public SQLiteBase? playerData { get; private set; }

    public bool isInit { get; private set; }

    public IEnumerator Init()
    {
        Clear();
        var store = playerData = new SQLiteAndroid();
        // The callback may come after Clear or another Init has replaced the store. It then no
        // longer matches playerData, and |= leaves the flag as the newer store set it.
        store.LoadData(() => isInit |= playerData == store);
        yield return Wait.Until(() => isInit || playerData != store);
    }

    public void Clear()
    {
        playerData?.Close();
        playerData = null;
        isInit = false;
    }

    public void SetString(string key, string value) => StoreFor(key)?.SetValue_String(key, value);

    public void SetInt(string key, int value) => StoreFor(key)?.SetValue_Int(key, value);

    public void SetLong(string key, long value) => StoreFor(key)?.SetValue_Long(key, value);

    public void SetFloat(string key, float value) => StoreFor(key)?.SetValue_Float(key, value);

    public string GetString(string key, string defaultValue = "") =>
        StoreFor(key)?.GetValue_String(key, defaultValue) ?? defaultValue;

    public int GetInt(string key, int defaultValue = 0) => StoreFor(key)?.GetValue_Int(key, defaultValue) ?? defaultValue;

    public long GetLong(string key, long defaultValue = 0) => StoreFor(key)?.GetValue_Long(key, defaultValue) ?? defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => StoreFor(key)?.GetValue_Float(key, defaultValue) ?? defaultValue;

    public bool HasKey(string key) => StoreFor(key)?.ContainsKey(key) ?? false;

    public void DeleteValue(string keys) => StoreFor(keys)?.DeleteValue(keys);

    /// <summary>
    /// A null result covers a store not yet loaded and a null or empty key; the callers' ?. and ??
    /// turn it into a dropped write or the default.
    /// </summary>
    private SQLiteBase? StoreFor(string key) => isInit && !string.IsNullOrEmpty(key) ? playerData : null;
}
