/*
 * Passes the game's preference reads and writes from IPrefsBackend to the engine's
 * PreferencesStore, one call for one call, with no cache, check or key change of its own.
 */
using LastStanding.Engine.Preferences;

namespace LastStanding.Game.Data;

/// <summary>The engine's file-backed preferences store (writes within a second of a change and at exit).</summary>
public sealed class StorePrefsBackend(PreferencesStore store) : IPrefsBackend
{
    /// <summary>
    /// The same store the constructor received, so code that uses it directly shares its values
    /// with this backend.
    /// </summary>
    public PreferencesStore Store { get; } = store;

    public int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => Store.SetInt(key, value);
    public float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public void SetString(string key, string value) => Store.SetString(key, value);
    public bool HasKey(string key) => Store.HasKey(key);
    public void Save() => Store.Save();
}
