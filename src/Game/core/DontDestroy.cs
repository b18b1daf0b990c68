using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Awake() => GameObject.KeepAcrossLoads(GameObject);
}
