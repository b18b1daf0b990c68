namespace LastStanding.Game.Data;

/// <summary>The key-value store behind <see cref="PrefData"/>: whole numbers, decimals and text by key.</summary>
public interface IPrefsBackend
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    bool HasKey(string key);
    /// <summary>Writes pending changes now (at exit).</summary>
    void Save();
}
