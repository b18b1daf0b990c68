using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering.Effects;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>Cross-fades an animator through a list of states, one after another, and names the current one on a label.</summary>
public sealed class RigPreviewCycler : Behaviour
{
    /// <summary>Animators that follow the cycle (a contestant and its mouse twin).</summary>
    public List<Animator> Animators = new();
    /// <summary>States in the order they are shown.</summary>
    public List<string> States = new();
    /// <summary>How long each state stays on, in game seconds.</summary>
    public float SecondsPerState = 2.5f;
    /// <summary>Cross-fade into each state, in seconds.</summary>
    public float FadeSeconds = 0.2f;
    /// <summary>Optional label showing the state's name.</summary>
    public TextLabel? Label;

    int _index = -1;
    float _timer;

    /// <summary>The state shown now.</summary>
    public string? Current => _index >= 0 && _index < States.Count ? States[_index] : null;

    protected override void Start() => Next();

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer >= SecondsPerState) Next();
    }

    void Next()
    {
        if (States.Count == 0) return;
        _timer = 0f;
        _index = (_index + 1) % States.Count;
        foreach (var a in Animators) a.CrossFadeInFixedTime(States[_index], FadeSeconds, -1, 0f);
        if (Label is not null) Label.Text = States[_index];
    }
}
