namespace LastStanding.Engine.Animation;

public sealed partial class Animator
{
    Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    /// <summary>Sets a float parameter (read by states' speed parameters and by gameplay code).</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A float parameter, 0 when never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => _ints[name] = value;

    /// <summary>An int parameter, 0 when never set.</summary>
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A bool parameter, false when never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Raises a trigger: a bool that stays set until <see cref="ConsumeTrigger"/> or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => _bools[name] = true;

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => _bools[name] = false;

    /// <summary>Whether a trigger was raised; clears it.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!GetBool(name)) return false;
        _bools[name] = false;
        return true;
    }
}
