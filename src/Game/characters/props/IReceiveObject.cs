using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.Props;

/// <summary>Someone handed an object (a weapon, a heart) by a provider.</summary>
public interface IReceiveObject
{
    void ReceiveObject(Transform provider, GameObject obj);
}
