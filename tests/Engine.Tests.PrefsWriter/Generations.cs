using LastStanding.Engine.Preferences;

namespace LastStanding.Engine.Tests.PrefsWriter;

/// <summary>What generation N of the written store holds; the test checks a file against it.</summary>
public static class Generations
{
    public const string Key = "generation";
    const int PayloadKeys = 40;

    public static void Fill(PreferencesStore store, int generation)
    {
        store.SetInt(Key, generation);
        for (int i = 0; i < PayloadKeys; i++) store.SetString("payload" + i, Payload(generation, i));
        store.SetFloat("ratio", generation * 0.5f);
    }

    /// <summary>True if the store holds exactly generation <c>store.GetInt(Key)</c>.</summary>
    public static bool IsWhole(PreferencesStore store)
    {
        int g = store.GetInt(Key, -1);
        if (g < 1 || store.GetFloat("ratio") != g * 0.5f) return false;
        for (int i = 0; i < PayloadKeys; i++)
            if (store.GetString("payload" + i) != Payload(g, i)) return false;
        return true;
    }

    // Long enough that a write takes several disk blocks.
    static string Payload(int generation, int index) => string.Concat(Enumerable.Repeat($"{generation}:{index};", 40));
}
