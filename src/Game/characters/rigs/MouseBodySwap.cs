using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>Sits on the mouse hair part: while it is shown the contestant body is hidden, and shown again after.</summary>
public sealed class MouseBodySwap : Behaviour
{
    /// <summary>The contestant body the mouse replaces.</summary>
    public GameObject? Body;

    protected override void OnEnable() => Body?.SetActive(false);

    protected override void OnDisable()
    {
        if (Body is { IsDestroyed: false }) Body.SetActive(true);
    }
}
