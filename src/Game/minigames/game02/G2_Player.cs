using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>The player on the bridge: jumps from pane to pane, falls through a wrong one, stands on a safe pane when revived.</summary>
public sealed class G2_Player : BasePlayer
{
    /// <summary>How far the player drops through a broken pane.</summary>
    public const float FallDepth = 5f;
    /// <summary>Seconds of that drop.</summary>
    public const float FallSeconds = 2f;
    const float FallBlend = 0.1f;

    /// <summary>Back on its feet on the holding pane of the current row (past the last row it stays where it is).</summary>
    public override void Reviving()
    {
        base.Reviving();
        Tweens.Kill(Transform);
        var round = G2_GameRound.Instance;
        if (round is null || round.IsFinished) return;
        Transform.Position = round.Bot_GetPos(true, round.CurrentStep);
    }

    /// <summary>Drops through the pane it stands on.</summary>
    public void Falling()
    {
        CharacterState = CharacterState.Death;
        CrossAnim("Falling", FallBlend);
        Transform.MoveYTo(Transform.Position.Y - FallDepth, FallSeconds).SetEase(Ease.InQuad);
    }
}
