using LastStanding.Engine.Core;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>
/// The hall's wandering contestants, built once per world and kept between visits: building their fourteen rigs was
/// most of the cost of every return to the hall. While no hall is loaded they wait switched off.
/// </summary>
public sealed class HallBotCache : IWorldService
{
    GameObject? _root;
    Hell_Bot[] _bots = Array.Empty<Hell_Bot>();

    public void Attach(World world) { }

    /// <summary>The kept contestants under their root, switched on and standing as if just built; null on the first visit.</summary>
    public Hell_Bot[]? Take()
    {
        if (_root is not { IsAlive: true } || Array.Exists(_bots, b => !b.IsAlive)) return null;
        foreach (var bot in _bots)
        {
            bot.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            bot.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            bot.GameObject.SetActive(true);   // those who walked through the finish line last time come back
            bot.characterAnimator?.Play("Idle");
            bot.characterAnimatorMouse?.Play("Idle");
        }
        _root.SetActive(true);
        return _bots;
    }

    /// <summary>Keeps freshly built contestants for the next visits.</summary>
    public void Keep(GameObject root, Hell_Bot[] bots)
    {
        _root = root;
        _bots = bots;
        GameObject.KeepAcrossLoads(root);
    }

    /// <summary>The hall is gone: its contestants wait switched off.</summary>
    public void Park()
    {
        if (_root is { IsAlive: true }) _root.SetActive(false);
    }
}
