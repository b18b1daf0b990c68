using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Routines;

namespace LastStanding.Game.Minigames.Game24;

public sealed partial class G24_BotPlayer
{
    /// <summary>A catch or a strike: hunters kill seekers they touch, a hunter player kills the seeker bots it touches.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var level = Level;
        if (level is null || !level.IsPlaying || isDeath) return;
        if (other.GameObject.CompareTag(Tags.Player))
        {
            if (botType == level.PlayerType) return;
            if (botType == CharacterType.Seeker)
            {
                if (_coll is not null) _coll.Enabled = false;
                level.PlayerAttack();
                _struckDeath = StartRoutine(DieOfStrike());
            }
            else
            {
                Attack();
                level.PlayerCaught();
            }
            return;
        }
        if (botType != CharacterType.Hunter || !other.GameObject.CompareTag(SeekerTag)) return;
        if (other.GetComponent<G24_BotPlayer>() is not { isDeath: false } seeker) return;
        other.Enabled = false;
        Attack();
        seeker.Death();
    }

    IEnumerator DieOfStrike()
    {
        yield return Wait.Seconds(StruckDeathDelay);
        _struckDeath = null;
        // the strike lands only in play: a level decided meanwhile keeps its result and its player where it is
        if (Level is not { IsPlaying: true } || isDeath)
        {
            if (!isDeath && _coll is not null) _coll.Enabled = true;
            yield break;
        }
        BotDeathByPlayer();
    }

    /// <summary>The seeker struck by the hunter player falls; the player is told.</summary>
    public void BotDeathByPlayer()
    {
        Death();
        Level?.SeekerKilledByPlayer();
    }
}
