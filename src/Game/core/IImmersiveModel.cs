namespace LastStanding.Game.Core;

/// <summary>An in-scene ad placeholder of a level.</summary>
public interface IImmersiveModel
{
    void ActiveImmersive(bool value);
}
