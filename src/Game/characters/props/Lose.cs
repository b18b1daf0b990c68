using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.Props;

/// <summary>The lose diorama: two guards carry the fallen contestant away.</summary>
public sealed class Lose : Behaviour
{
    public Animator? enemyStartAnimator;
    public Animator? enemyEndAnimator;

    protected override void OnEnable()
    {
        enemyStartAnimator?.Play("CarryingStart", 0, 0f);
        enemyEndAnimator?.Play("CarryingEnd", 0, 0f);
    }
}
